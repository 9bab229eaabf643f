using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Sokoban;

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
        // A cell that a flashlight has left since the lesson began is free now, and takes the hand away too.
        foreach (var tile in grid.Values)
            (tile.Node.Get<DestroyHandPointer>() ?? tile.Node.Attach(new DestroyHandPointer())).HandPointer = HandPointerObj.Node;
    }

    void HandPointerDestroy()
    {
        if (HandPointerObj?.Node.IsAlive() == true)
            HandPointerObj.Node.Destroy();
    }
}
