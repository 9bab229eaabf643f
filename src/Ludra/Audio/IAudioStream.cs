namespace Ludra;

/// <summary>The game's sound as a device pulls it, from one thread of its own.</summary>
public interface IAudioStream
{
    const int SampleRate = 44100;

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    void Read(Span<short> samples);

    /// <summary>
    /// Whether the next <see cref="Read"/> would give only zeros: nothing plays, or all that does is held by the pause.
    /// A device need not be fed then.
    /// </summary>
    bool IsSilent { get; }

    /// <summary>Returns once there may be something to hear, or when <paramref name="token"/> is cancelled.</summary>
    void WaitUntilAudible(CancellationToken token);
}
