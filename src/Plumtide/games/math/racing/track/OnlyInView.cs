namespace Vantolo.PT.Maths;

/// <summary>Keeps something asleep while the camera is elsewhere: spectators out of sight need no animating.</summary>
public sealed class OnlyInView : Component
{
    public required Node Content { get; init; }

    /// <summary>How far to either side of this node the content reaches, with room for a frame of the camera's travel.</summary>
    public required float Reach { get; init; }

    protected override void OnLateUpdate()
    {
        var view = Camera.Main.View;
        Content.Active = MathF.Abs(view.Center.X - Node.Position.X) < view.Width / 2 + Reach;
    }
}
