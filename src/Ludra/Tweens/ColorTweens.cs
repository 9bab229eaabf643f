/*
 * Builds tweens that recolour or fade a renderer or canvas group, starting from the value found at
 * the first step.
 */
namespace Ludra;

public static class ColorTweens
{
    public static Tween ColorTo(this Renderer renderer, Color to, float seconds) =>
        new PropertyTween<Color>(renderer, () => renderer.Color, v => renderer.Color = v, to, seconds, Color.Lerp);

    /// <summary>
    /// Eases such as OutBack overshoot, so the alpha is clamped on each write.
    /// </summary>
    public static Tween FadeTo(this Renderer renderer, float alpha, float seconds) =>
        Tween.Float(renderer, () => renderer.Alpha, v => renderer.Alpha = Maths.Clamp01(v), alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Float(group, () => group.Alpha, v => group.Alpha = v, alpha, seconds);
}
