namespace Ludra;

/// <summary>Finds what is under a point of the screen. UI always comes before colliders.</summary>
static class Picker
{
    public readonly record struct Hit(Node? Node, bool IsUi);

    public static Hit At(Vec2 point)
    {
        var order = DrawOrder.Arrange();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (Catches(order[i], point))
                return new(order[i].Component!.Node, IsUi: true);
        }

        // The nearest in z; then one that asks to be found where it draws, and draws there; then the one whose picture is
        // drawn in front; then the smallest.
        var world = Camera.Main.ScreenToWorld(point);
        var colliders = Physics.AllAt(world).FindAll(collider => collider.Pressing != Pressing.Never);
        var front = colliders.Count < 2 ? colliders.FirstOrDefault() : colliders.MinBy(collider => (
            MathF.Round(collider.Node.Position.Z, 3),
            collider.Pressing == Pressing.DrawingFirst && Draws(collider.Node, world) ? 0 : 1,
            -DrawnAt(collider.Node.GetInChildren<Renderer>(), order),
            collider.Bounds.Width * collider.Bounds.Height));
        return new(front?.Node, IsUi: false);
    }

    static bool Draws(Node node, Vec2 world) =>
        node.GetAllInChildren<Renderer>().Any(renderer => renderer.IsActiveAndEnabled && renderer.Covers(world));

    static int DrawnAt(Renderer? renderer, List<DrawOrder.Entry> order) =>
        renderer is null ? -1 : order.FindIndex(entry => entry.Component == renderer);

    static bool Catches(DrawOrder.Entry entry, Vec2 screenPoint)
    {
        if (entry is not { Component: Renderer { BlocksPointer: true } renderer, Space: not DrawOrder.Space.World })
            return false;

        var point = entry.Space == DrawOrder.Space.Screen ? screenPoint : Camera.Main.ScreenToWorld(screenPoint);
        if (!Covers(renderer.Node, renderer.LocalBounds, point))
            return false;

        var clipped = true;
        for (var node = renderer.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, BlocksPointer: false })
                return false;
            if (clipped && node is Box box && node.Get<Mask>() is { Enabled: true } && !Covers(box, box.Rect, point))
                return false;

            // A canvas is drawn by itself, outside the masks above it.
            clipped &= node.Get<Canvas>() is not { Enabled: true };
        }
        return true;
    }

    static bool Covers(Node node, Rect local, Vec2 point) =>
        System.Numerics.Matrix3x2.Invert(node.FlatMatrix, out var toLocal) && local.Contains(point.Transform(toLocal));
}
