namespace Vantolo.Tasks.Sokoban;

/// <summary>A piece of the board. It learns its cell from the probe, when the board is built.</summary>
public class Item : ReactiveBaseComponent
{
    /// <summary>The physics layer of every piece, and of nothing else: the probe asks only this one.</summary>
    public const int PieceLayer = 9;

    public Tile? CurrentTile { get; set; }
}
