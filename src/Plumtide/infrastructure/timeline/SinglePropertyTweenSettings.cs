namespace Oskary.Timeline.Tweens;

public enum ValueSource
{
    /// <summary>What the target shows in the first frame of the play.</summary>
    CurrentValue,
    CustomValue,
}

/// <summary>A tween whose ends may be taken from its target.</summary>
public abstract record SinglePropertyTweenSettings<T> : TweenSettings where T : struct
{
    public ValueSource From { get; init; }

    public T FromValue { get; set; }

    public ValueSource To { get; init; }

    public T ToValue { get; set; }
}

public abstract class ChangeSinglePropertyClip<T> : TimelineClip<T> where T : ClipSettings, new();
