namespace Vantolo.Tasks.Sokoban;

/// <summary>The undo stack: every walk and every push, the newest last. Undo takes them back one at a time.</summary>
public sealed class RecordSteps : Component
{
    /// <param name="Tiles">A walk's start and the cells it went through; for a push, the flashlight's cell before it.</param>
    /// <param name="Flashlight">The flashlight pushed; null for a walk.</param>
    /// <param name="UnicornScale">The unicorn's scale, and so its facing, right after the move.</param>
    public readonly record struct MoveData(List<Tile>? Tiles, Flashlight? Flashlight, Vec3 UnicornScale);

    public required Unicorn Unicorn { get; init; }

    public List<MoveData> Progress { get; } = [];

    public void AddMoveInProgress(List<Tile> tiles, Vec3 unicornScale, Flashlight? flashlight) =>
        Progress.Add(new([.. tiles], flashlight, unicornScale));

    public MoveData GetLastMove()
    {
        if (Progress.Count == 0)
            return default;
        var last = Progress[^1];
        Progress.RemoveAt(Progress.Count - 1);
        return last;
    }

    /// <summary>What the undo button does.</summary>
    public void UndoMove()
    {
        if (!Unicorn.CanMove)
            return;
        var move = GetLastMove();
        if (move.Tiles is null)
            return;

        Unicorn.Node.LocalScale = move.UnicornScale;
        if (move.Flashlight is null)
            Unicorn.MoveBack(move.Tiles[0]);
        else
            move.Flashlight.MoveBack();
    }

    protected override void OnStart() => Unicorn.RecordSteps = this;
}
