using Oskary.Infrastructure.Extensions;

namespace Oskary.Infrastructure.Runtime.OsselExtensions;

/// <summary>One handle for a rig, whether it stands in the world or on a canvas.</summary>
/// <remarks>The update streams belong to one active period: subscribe again after each activation.</remarks>
public abstract class OsselComponent : BaseComponent, IObseravableSkeletonAnimation
{
    ObservableSkeletonAnimation? updates;

    public AnimationState? AnimationState => Rig.Checked()?.State;
    public RigData? SkeletonDataAsset => Rig.Checked()?.Data;
    public Skeleton? Skeleton => Rig.Checked()?.Skeleton;
    public Observable<Rig> UpdateLocal => Updates.UpdateLocal;
    public Observable<Rig> UpdateWorld => Updates.UpdateWorld;
    public Observable<Rig> UpdateCompleted => Updates.UpdateCompleted;

    public abstract Rig? Rig { get; }

    ObservableSkeletonAnimation Updates =>
        updates ?? throw new InvalidOperationException($"\"{Node.Name}\" has no update streams before its first activation.");

    protected override Task OnActivate()
    {
        updates = new(Rig);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => updates?.Dispose();
}

public sealed class SkeletonAnimationComponent : OsselComponent
{
    public required Rig? SkeletonAnimation { get; init; }

    public override Rig? Rig => SkeletonAnimation;
}

public sealed class SkeletonGraphicComponent : OsselComponent
{
    public required Rig? SkeletonGraphic { get; init; }

    public override Rig? Rig => SkeletonGraphic;
}
