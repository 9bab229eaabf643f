namespace Ludra;

/// <summary>
/// Under a canvas a unit is a pixel and things are drawn in the order of the tree. Canvases lie over the world by their order;
/// one attached to a box inside another lifts that branch out to its own order.
/// </summary>
public sealed class Canvas : SortingGroup
{
    /// <summary>Seen through the camera and sorted among the sprites.</summary>
    public bool InWorld { get; init; }

    /// <summary>A canvas that covers the screen wherever it is added. World positions under it are screen positions.</summary>
    public static Box Create(string name, int order = 0) =>
        new Box(name) { IsOnScreen = true, Anchors = Anchors.Stretch }.Attach(new Canvas { Order = order }).Box;

    /// <summary>A canvas that stands in the world, such as a sign. Its size is in pixels.</summary>
    public static Box CreateInWorld(string name, Vec2 size, int order = 0) =>
        new Box(name, size) { Scale = 1 / Camera.PixelsPerUnit }.Attach(new Canvas { Order = order, InWorld = true }).Box;
}
