namespace Oskary.Infrastructure.OsselExtensions;

/// <summary>Waits on a rig's animations. They resume in the next update, never inside the rig's own.</summary>
public static class SkeletonAnimationExtensions
{
    /// <summary>Changes the skin and shows it at once.</summary>
    public static Rig SetSkin(this Rig renderer, Skin? skin)
    {
        renderer.Skeleton.Skin = skin;
        renderer.Pose();
        return renderer;
    }

    /// <summary>Waits until the entry next reaches its end. One that is replaced first never does.</summary>
    public static async Task OnCompleteAsync(
        this TrackEntry? entry, CancellationToken cancellationToken, bool includeEndEvent = false)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (entry is null)
        {
            Log.Warning("There is no animation to wait for.");
            await Wait.NextFrame(cancellationToken);
            return;
        }

        var fired = false;
        void Fire(TrackEntry _) => fired = true;
        void Abandon(TrackEntry _)
        {
            if (!fired)
                Log.Warning($"The animation \"{entry}\" was replaced before its end, which something still waits for.");
        }
        entry.Completed += Fire;
        entry.Disposed += Abandon;
        if (includeEndEvent)
            entry.Ended += Fire;
        try
        {
            await Wait.Until(() => fired, cancellationToken);
        }
        finally
        {
            entry.Completed -= Fire;
            entry.Ended -= Fire;
            entry.Disposed -= Abandon;
        }
    }

    /// <inheritdoc cref="WaitForEvent(AnimationState, string, CancellationToken)"/>
    public static Task WaitForEvent(this Rig renderer, string eventName, CancellationToken cancellationToken) =>
        renderer.State.WaitForEvent(eventName, cancellationToken);

    /// <summary>Waits for the next event of that name on any track. An event that no animation has is an error.</summary>
    public static async Task WaitForEvent(this AnimationState? state, string eventName, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (state is null)
        {
            Log.Warning($"There is no animation state to wait on for \"{eventName}\".");
            await Wait.NextFrame(cancellationToken);
            return;
        }
        state.Data.RequireEvent(eventName);

        var fired = false;
        void Fire(TrackEntry _, RigEvent raised) => fired |= raised.Name == eventName;
        state.Event += Fire;
        try
        {
            await Wait.Until(() => fired, cancellationToken);
        }
        finally
        {
            state.Event -= Fire;
        }
    }

    public static Observable<OsselEventData> EventAsObservable(this Rig renderer) =>
        Observable.FromEvent<Action<TrackEntry, RigEvent>, OsselEventData>(
            push => (entry, raised) => push(new(entry, raised)),
            handler => renderer.State.Event += handler,
            handler => renderer.State.Event -= handler);
}

public static class SkeletonGraphicExtensions
{
    /// <summary>A rig on a canvas is a rig like any other; a second extension method would only make calls ambiguous.</summary>
    public static Rig SetSkin(Rig uiRenderer, Skin? skin) => uiRenderer.SetSkin(skin);
}

public sealed class OsselEventData(TrackEntry trackEntry, RigEvent @event)
{
    public TrackEntry TrackEntry { get; } = trackEntry ?? throw new ArgumentNullException(nameof(trackEntry));
    public RigEvent Event { get; } = @event ?? throw new ArgumentNullException(nameof(@event));
}
