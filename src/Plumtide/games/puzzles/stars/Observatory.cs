using Vantolo.Plumtide.Places;

namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>A hill under the night sky, with a telescope, where the unicorn sets the stars in order.</summary>
public static class Observatory
{
    const float Horizon = -2.2f;

    // The moon stays low at the left, clear of the prompt, the buttons and the field of slots.
    static readonly Landscape Night = Landscape.Night with { Weather = null, Flyer = null, Moon = (-6.6f, 2.1f) };

    public static void Paint(Scene scene)
    {
        var back = Night.Paint(scene.Scenery(), Horizon);
        var middle = back.Layer(0.8f);
        middle.Row(Night.Trees, -10, 10, Horizon - 0.1f, gap: 2.6f, scale: 0.5f);
        middle.Row(Night.Bushes, -9.5f, 10, Horizon - 0.5f, gap: 1.8f, scale: 0.5f);
        middle.Root.AddSprite("games/puzzles/stars/art/hill", (-6.4f, -4.3f)).Color = Night.Light;

        var front = back.Layer(1);
        front.Strip("land/ground", -4.6f, Night.Colors.Verge);
        front.Strip("land/verge", -5.4f, Night.Colors.Verge);
        front.Row(Night.Flowers, -9, 10, -5.25f, gap: 3.1f, scale: 0.7f);
        back.Weather("sky/firefly", count: 10);
    }
}
