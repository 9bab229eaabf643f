namespace Ludra;

/// <summary>Sizes its box or places its children in every frame. Switched off, it leaves them where they are.</summary>
public abstract class Layout : Component
{
    /// <summary>Lays out a branch now, inner layouts first, whether or not it is in a scene yet.</summary>
    public static void Rebuild(Node node)
    {
        foreach (var child in node.ChildList)
        {
            if (child.Active)
                Rebuild(child);
        }
        foreach (var component in node.ComponentList)
        {
            if (component is Layout { Enabled: true } layout)
                layout.Arrange();
        }
    }

    protected abstract void Arrange();

    protected internal override void OnStart() => Rebuild(Node);

    protected internal override void OnLateUpdate() => Arrange();
}

/// <summary>Makes its box the largest of a given shape that fits its parent.</summary>
public sealed class AspectFitter : Layout
{
    /// <summary>Width divided by height.</summary>
    public float Ratio { get; set; } = 1;

    protected override void Arrange()
    {
        if (Node.Parent is Box { Size: var room } && Ratio > 0)
            this.Box.Size = new Vec2(Ratio, 1) * MathF.Min(room.X / Ratio, room.Y);
    }
}
