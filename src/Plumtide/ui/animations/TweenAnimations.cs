/*
 * Entrance steps that move one value, an alpha or a scale, to an end value over a duration. The
 * set-up stores the present value and writes From, the run tweens to To, and the reset writes the
 * stored value back. Subclasses supply only access to the value and the tween itself.
 */
namespace Vantolo.Plumtide.UI.Animations;

/// <summary>A step that tweens one value of its target.</summary>
public abstract class TweenAnimation<T>(T from, T to) : IAnimation where T : struct
{
    T? initial;

    public T From { get; init; } = from;

    public T To { get; init; } = to;

    public float Duration { get; init; } = 0.2f;

    protected abstract T Value { get; set; }

    /// <summary>
    /// The right side is read in full before anything is assigned, so initial receives the value
    /// from before From overwrites it.
    /// </summary>
    public void SetupInitialState() => (initial, Value) = (Value, From);

    public Task RunAnimation(CancellationToken token) => token.IsCancellationRequested ? Task.CompletedTask : Start().Play(token);

    /// <summary>
    /// Before any set-up initial is null, and the value is just written back to itself.
    /// </summary>
    public void ResetToStartUpState() => Value = initial ?? Value;

    protected abstract Tween Start();
}

public sealed class CanvasGroupFadeAnimation() : TweenAnimation<float>(0, 1)
{
    public required CanvasGroup Target { get; init; }

    protected override float Value { get => Target.Alpha; set => Target.Alpha = value; }

    protected override Tween Start() => Target.FadeTo(To, Duration);
}

public sealed class SkeletonGraphicFadeAnimation() : TweenAnimation<float>(0, 1)
{
    public required Rig Target { get; init; }

    protected override float Value { get => Target.Alpha; set => Target.Alpha = value; }

    protected override Tween Start() => Target.FadeTo(To, Duration);
}

public sealed class TransformScaleAnimation() : TweenAnimation<Vec3>(Vec3.Zero, Vec3.One)
{
    public required Node Target { get; init; }

    public Ease Ease { get; init; } = Ease.OutBack;

    protected override Vec3 Value { get => Target.LocalScale; set => Target.LocalScale = value; }

    protected override Tween Start() => Target.ScaleTo(To, Duration).Ease(Ease);
}
