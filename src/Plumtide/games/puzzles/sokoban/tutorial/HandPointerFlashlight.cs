using Vantolo.Plumtide.Tasks;

namespace Vantolo.Puzzles.Sokoban;

/// <summary>The lesson's second hand, where it stands: on the flashlight to push. A push attempt on that flashlight removes it.</summary>
public sealed class HandPointerFlashlight : Component
{
    public required Func<HandPointerStatic> HandPointer { get; init; }
    public required Flashlight Flashlight { get; init; }

    public HandPointerStatic? HandPointerObj { get; private set; }

    public void CreateHandPointer(Dictionary<Vec2, Tile> grid)
    {
        HandPointerDestroy();
        HandPointerObj = HandPointer();
        Node.Add(HandPointerObj.Node);
        HandPointerObj.SetStartPosition(Node.Position.XY);
        Flashlight.OnMove -= HandPointerDestroy;
        Flashlight.OnMove += HandPointerDestroy;
        foreach (var tile in grid.Values)
            tile.Node.Require<DestroyHandPointer>().HandPointer = HandPointerObj.Node;
    }

    void HandPointerDestroy()
    {
        if (HandPointerObj?.Node.IsAlive() == true)
            HandPointerObj.Node.Destroy();
    }
}
