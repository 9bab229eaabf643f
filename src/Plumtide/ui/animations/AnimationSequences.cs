namespace Vantolo.Plumtide.UI.Animations;

/// <summary>A step made of steps, which run one after another unless a subclass says otherwise.</summary>
public abstract class AnimationGroup : IAnimation
{
    protected abstract IReadOnlyList<IAnimation> Members { get; }

    public virtual void SetupInitialState() => Members.ForEach(member => member.SetupInitialState());

    public virtual async Task RunAnimation(CancellationToken token)
    {
        foreach (var member in Members) await member.RunAnimation(token);
    }

    public void ResetToStartUpState() => Members.ForEach(member => member.ResetToStartUpState());
}

public sealed class OneByOneAnimationSequence(params IAnimation[] animations) : AnimationGroup
{
    protected override IReadOnlyList<IAnimation> Members => animations;
}

public sealed class ParallelAnimationSequence(params IAnimation[] animations) : AnimationGroup
{
    protected override IReadOnlyList<IAnimation> Members => animations;

    public override Task RunAnimation(CancellationToken token) =>
        Wait.All(animations.Select(animation => animation.RunAnimation(token)));
}

/// <summary>Runs the <see cref="AnimationComponent"/>s on some nodes and their active descendants, each once.</summary>
public sealed class RunChildAnimationsSequentially(params Node[] parents) : AnimationGroup
{
    IAnimation[] components = [];

    protected override IReadOnlyList<IAnimation> Members => components;

    public override void SetupInitialState()
    {
        // The component that runs this step may itself sit on a parent, and must not be made to run itself.
        components =
        [
            .. parents.SelectMany(parent => parent.GetAllInChildren<AnimationComponent>())
                .Distinct()
                .Where(component => !component.IsSettingUp),
        ];
        base.SetupInitialState();
    }
}
