namespace Oskary.Infrastructure.Runtime.OsselExtensions;

/// <summary>The three steps of a rig's update as streams.</summary>
public interface IObseravableSkeletonAnimation
{
    Observable<Rig> UpdateLocal { get; }
    Observable<Rig> UpdateWorld { get; }
    Observable<Rig> UpdateCompleted { get; }
    Skeleton? Skeleton { get; }
}

/// <summary>Feeds the streams until it is disposed; they fall silent then, but do not complete.</summary>
public sealed class ObservableSkeletonAnimation : IObseravableSkeletonAnimation, IDisposable
{
    readonly Rig skeletonAnimation;
    readonly Subject<Rig> updateLocal = new(), updateWorld = new(), updateCompleted = new();

    public ObservableSkeletonAnimation(Rig? skeletonAnimation)
    {
        ArgumentNullException.ThrowIfNull(skeletonAnimation);
        this.skeletonAnimation = skeletonAnimation;
        skeletonAnimation.UpdateLocal += updateLocal.OnNext;
        skeletonAnimation.UpdateWorld += updateWorld.OnNext;
        skeletonAnimation.UpdateCompleted += updateCompleted.OnNext;
    }

    public Observable<Rig> UpdateLocal => updateLocal;
    public Observable<Rig> UpdateWorld => updateWorld;
    public Observable<Rig> UpdateCompleted => updateCompleted;
    public Skeleton Skeleton => skeletonAnimation.Skeleton;

    public void Dispose()
    {
        skeletonAnimation.UpdateLocal -= updateLocal.OnNext;
        skeletonAnimation.UpdateWorld -= updateWorld.OnNext;
        skeletonAnimation.UpdateCompleted -= updateCompleted.OnNext;
    }
}
