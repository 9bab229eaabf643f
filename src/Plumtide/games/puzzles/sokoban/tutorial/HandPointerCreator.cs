using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Sokoban;

/// <summary>
/// The first level's lesson: a hand on cell (1, 2), where the first useful step goes. Pressing that cell brings the second
/// hand, on the flashlight to push; pressing any other free cell first ends the lesson.
/// </summary>
public sealed class HandPointerCreator : Component
{
    static readonly Vec2 FirstStep = (1, 2);

    Dictionary<Vec2, Tile> grid = [];

    public required Func<HandPointerStatic> HandPointer { get; init; }
    public required HandPointerFlashlight HandPointerFlashlight { get; init; }

    public void CreateHandPointer(Dictionary<Vec2, Tile> grid)
    {
        this.grid = grid;
        var pointer = HandPointer();
        Node.Add(pointer.Node);
        foreach (var tile in grid.Values)
        {
            var destroy = tile.Node.Get<DestroyHandPointer>() ?? tile.Node.Attach(new DestroyHandPointer());
            destroy.HandPointer = pointer.Node;
            if (tile.Location != FirstStep)
                continue;

            pointer.SetStartPosition(tile.Node.Position.XY);
            pointer.DoAction(tile.Node.Position);
            destroy.OnDestroyed += HandPointerDestroyed;
        }
    }

    void HandPointerDestroyed() => HandPointerFlashlight.CreateHandPointer(grid);
}
