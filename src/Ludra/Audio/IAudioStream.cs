namespace Ludra;

/// <summary>The game's sound as a device pulls it, from one thread of its own.</summary>
public interface IAudioStream
{
    const int SampleRate = 44100;

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    void Read(Span<short> samples);
}
