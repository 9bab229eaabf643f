namespace Oskary.Timeline;

/// <summary>What a track leaves on its target when the timeline stops.</summary>
public enum PostPlaybackState
{
    Revert,
    LeaveAsIs,
}

public interface IRevertibleMixer
{
    PostPlaybackState PostPlaybackState { get; set; }
}

/// <summary>A track that can put its target back as it found it.</summary>
public abstract class RevertibleTrack<TClip, TMixer> : TimelineTrack<TClip, TMixer>
    where TClip : TimelineClip
    where TMixer : TimelineMixer, IRevertibleMixer, new()
{
    TMixer? latest;

    /// <summary>A change also reaches the play that is under way.</summary>
    public PostPlaybackState PostPlaybackState
    {
        get;
        set
        {
            field = value;
            UpdateBehaviorPostPlaybackState();
        }
    } = PostPlaybackState.LeaveAsIs;

    public void UpdateBehaviorPostPlaybackState() => latest?.PostPlaybackState = PostPlaybackState;

    protected override void Configure(TMixer mixer)
    {
        latest = mixer;
        UpdateBehaviorPostPlaybackState();
    }
}

public abstract class RevertibleMixer<T> : TimelineClipMixer<T>, IRevertibleMixer where T : class
{
    public PostPlaybackState PostPlaybackState { get; set; }

    protected abstract void Revert(T target);

    protected override void OnStop()
    {
        if (PostPlaybackState == PostPlaybackState.Revert && Target is { } target) Revert(target);
    }
}
