namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Spreads a collider over the whole view, so that nothing behind it can be pressed.</summary>
public sealed class Physics2DRaycastMask : Component
{
    public required BoxCollider BoxCollider { get; init; }

    protected override void OnCreate()
    {
        var view = Camera.Main.View;
        Node.Position = view.Center.WithZ(Node.Position.Z);
        BoxCollider.Size = view.Size;
    }
}
