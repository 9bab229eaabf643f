namespace Oskary.Infrastructure.Extensions;

public static class PendraExtensions
{
    /// <inheritdoc cref="Tween.Play"/>
    public static Task ToAsyncTask(this Tween tween, CancellationToken cancellationToken) => tween.Play(cancellationToken);
}

public static class TarskExtension
{
    /// <summary>Moves a node along a spline, between two fractions of its length.</summary>
    public static Tween Spline(this Node target, Spline spline, float startValue, float endValue, float duration) =>
        Tween.Float(target, startValue, endValue, duration, fraction => spline.Place(target, fraction));
}
