/*
 * Builds tweens for colour, opacity and volume, each bound to the object it changes and ending
 * when that is destroyed.
 */
namespace Ludra;

/// <summary>The tweens of how strongly something is seen or heard.</summary>
public static class FadeTweens
{
    public static Tween ColorTo(this Renderer renderer, Color to, float seconds) =>
        new PropertyTween<Color>(renderer, () => renderer.Color, v => renderer.Color = v, to, seconds, Color.Lerp);

    public static Tween FadeTo(this Renderer renderer, float alpha, float seconds) =>
        Tween.Float(renderer, () => renderer.Alpha, v => renderer.Alpha = Maths.Clamp01(v), alpha, seconds);

    /// <summary>
    /// The setter gets the interpolated value as it is: fading from 0 to 1 with OutBack writes
    /// about 1.1 before settling at 1.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Float(group, () => group.Alpha, v => group.Alpha = v, alpha, seconds);

    public static Tween FadeTo(this AudioSource source, float volume, float seconds) =>
        Tween.Float(source, () => source.Volume, v => source.Volume = v, volume, seconds);
}
