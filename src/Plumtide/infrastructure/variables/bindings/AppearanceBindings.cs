/*
 * Shows local variables in the scene, as a node's active flag or as the alpha of a canvas group,
 * rig or sprite. Each Bind only subscribes and returns the subscription, which the base class ties
 * to the component's activation. Values flow one way: what other code sets on the target lasts
 * until the variable next changes or the binding is activated again.
 */
using Oskary.Infrastructure.Variables;

namespace Oskary.Infrastructure.App.Variables.Bindings;

public sealed class BindActiveToLocalBoolVariable : VariableBinding
{
    public required Node Target { get; init; }
    public required LocalBoolVariable Variable { get; init; }

    protected override IDisposable Bind() => Variable.Subscribe(active => Target.Active = active);
}

public sealed class BindCanvasGroupAlphaToLocalVariable : VariableBinding
{
    public required CanvasGroup Target { get; init; }
    public required LocalFloatVariable Variable { get; init; }

    /// <summary>
    /// The value is passed on as it is, without a clamp to 0..1.
    /// </summary>
    protected override IDisposable Bind() => Variable.Subscribe(alpha => Target.Alpha = alpha);
}

public sealed class BindSkeletonAnimationColorAlphaChannelToLocalVariable : VariableBinding
{
    public required Rig SkeletonAnimation { get; init; }
    public required LocalFloatVariable Variable { get; init; }

    protected override IDisposable Bind() => Variable.Subscribe(alpha => SkeletonAnimation.Alpha = alpha);
}

public sealed class BindSpriteColorAlphaChannelToLocalVariable : VariableBinding
{
    public required Sprite Sprite { get; init; }
    public required LocalFloatVariable Variable { get; init; }

    protected override IDisposable Bind() => Variable.Subscribe(alpha => Sprite.Alpha = alpha);
}
