using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Places;

/// <summary>Water for things to stand in and to sink into.</summary>
public static class Waters
{
    /// <summary>Rolling waves from <paramref name="y"/> to seven units below it. They hide whatever has a lower order.</summary>
    public static Strip Waves(this Scenery scenery, float y, Color tint, int order = 0)
    {
        var waves = scenery.Strip("land/waves", y, tint);
        waves.Order = order;
        waves.Node.LocalPosition += new Vec3(y * 3, 0, 0);
        waves.Node.LocalMoveXTo(y * 3 + 0.6f, 2.6f - y / 8).Ease(Ease.InOutSine).Forever(LoopKind.Yoyo);
        return waves;
    }

    /// <summary>Throws up drops along a stretch of water, which is given in pixels.</summary>
    public static void Splash(this Node parent, Vec2 at, float width) => new Particles
    {
        Pictures = [Scenery.Art("sky/drop")],
        Colors = [Color.White, Color.Hex(0xD6F3FF), Palette.Blue.Light],
        Layer = SortingLayer.Foreground,
        Burst = (int)(width / 10),
        Area = (width, 10),
        Spread = 60,
        Speed = (450, 1050),
        Gravity = 2400,
        Lifetime = (0.5f, 0.8f),
        Size = (0.6f, 1.3f),
    }.PlayOnce(parent, at);
}
