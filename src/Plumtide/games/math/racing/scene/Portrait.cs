using Vantolo.Plumtide.Characters;

namespace Vantolo.PT.Maths;

/// <summary>A rig for the progress bar, and where its face is: in pixels from its feet, y up.</summary>
public sealed record Portrait(Rig Rig, Vec2 Face)
{
    public const float Scale = 0.3f;

    public static Portrait Unicorn() => new(new Rig(Cast.UnicornRig) { Animation = UnicornMoves.Blink }, (8, 290));
}
