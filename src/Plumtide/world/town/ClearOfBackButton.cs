namespace Vantolo.Plumtide.World;

/// <summary>
/// Keeps a house's nameplate out from under the back button as the town scrolls: the plate slides along its house while its tail
/// still points at the house, then fades, rather than show a name cut short.
/// </summary>
public sealed class ClearOfBackButton : Component
{
    /// <summary>In units: the room kept beside the button, which a plate that can slide no further fades across.</summary>
    const float Gap = 0.25f;

    Vec3 home;
    CanvasGroup fade = null!;

    public required Box BackButton { get; init; }
    public required Renderer Plate { get; init; }
    public required Renderer House { get; init; }

    protected override void OnCreate()
    {
        home = Node.LocalPosition;
        fade = Node.Attach(new CanvasGroup { BlocksPointer = false });
    }

    protected override void OnLateUpdate()
    {
        Node.LocalPosition = home;
        var clear = Camera.Main.ScreenToWorld((BackButton.WorldRect.Max.X, 0)).X + Gap;
        var (plate, house) = (Plate.Bounds, House.Bounds);
        var under = clear - plate.X;
        var slide = Math.Clamp(under, 0, MathF.Max(0, house.Max.X - Gap - plate.Center.X));
        Node.Position += new Vec3(slide, 0, 0);
        fade.Alpha = 1 - (under - slide) / Gap;
    }
}
