using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.Tasks;

/// <summary>A task's voice as its other components ask it: by the kind of prompt.</summary>
public interface ITaskPrompts<TKind> : ITaskVoice where TKind : struct, Enum
{
    /// <summary>Ends at once, in silence, while the voice-over is off.</summary>
    Task PlayClip(TKind kind);
}

/// <summary>The voice-over of a task whose prompts are the members of an enumeration, each played under its own key.</summary>
public abstract class TaskPrompts<TObject, TReference, TKind> : LocalizedVoiceOverBehaviour<TObject, TReference>, ITaskPrompts<TKind>
    where TObject : class
    where TReference : LocalizedAsset<TObject>, new()
    where TKind : struct, Enum
{
    /// <summary>The kind that was last spoken.</summary>
    public TKind CurrentClipType { get; private set; }

    /// <summary>One of the common words of praise.</summary>
    protected static AudioClipAssetReference Praise => Game.Instance.Audio.CommonCorrectVoices.GetVoiceOver();

    /// <summary>Ends at once, in silence, while the voice-over is off.</summary>
    public async Task PlayClip(TKind kind)
    {
        if (!Game.Instance.State.IsVoiceOverEnabled || Voices is null)
            return;
        CurrentClipType = kind;
        await (Play(kind, Voices) ?? throw new NotSupportedException($"{typeof(TKind).Name}: {kind} is not supported."));
    }

    /// <summary>Maps a kind to <see cref="Say"/> or <see cref="Mention"/>; null for a kind that the task does not have.</summary>
    protected abstract Task? Play(TKind kind, TObject voices);

    /// <summary>Plays the current kind's clip; the caller waits for its end.</summary>
    protected Task Say(AudioClipAssetReference clip) => PlayClipAsync(clip, $"Play{CurrentClipType}");

    /// <summary>Starts the current kind's clip; the caller goes on at once.</summary>
    protected Task Mention(AudioClipAssetReference clip)
    {
        Say(clip).Forget();
        return Task.CompletedTask;
    }
}

/// <summary>The voice-over of a task whose lines are named by the members of <typeparamref name="TKind"/> alone.</summary>
public abstract class TaskPrompts<TReference, TKind> : TaskPrompts<VoiceLines<TKind>, TReference, TKind>
    where TReference : LocalizedAsset<VoiceLines<TKind>>, new()
    where TKind : struct, Enum;
