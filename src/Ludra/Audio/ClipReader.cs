using System.Numerics;
using NVorbis;

namespace Ludra;

/// <summary>Hands out a clip's stereo frames one by one, from decoded samples or straight from its file.</summary>
sealed class ClipReader : IDisposable
{
    const int BlockFrames = 2048;

    readonly AudioClip clip;
    readonly float[] block;
    readonly short[]? decoded;
    VorbisReader? stream;
    int position, count;

    /// <summary>Streams the clip, holding one block of it at a time.</summary>
    public ClipReader(AudioClip clip) => (this.clip, block, stream) = (clip, new float[BlockFrames * clip.Channels], clip.Open());

    public ClipReader(AudioClip clip, short[] samples) => (this.clip, block, decoded, count) = (clip, [], samples, samples.Length);

    public bool TryRead(bool loop, out Vector2 frame)
    {
        if (position == count && !Refill() && !(loop && Rewind()))
        {
            frame = default;
            return false;
        }

        var last = position + clip.Channels - 1;
        // Dividing gives back exactly the sample that was kept, where multiplying by the inverse is a step off now and then.
        frame = decoded is null ? new(block[position], block[last]) : new Vector2(decoded[position], decoded[last]) / short.MaxValue;
        position += clip.Channels;
        return true;
    }

    public void Dispose() => stream?.Dispose();

    bool Refill()
    {
        if (stream is null)
            return false;
        (position, count) = (0, stream.ReadSamples(block));
        return count > 0;
    }

    bool Rewind()
    {
        position = 0;
        if (stream is null)
            return count > 0;

        // A fresh decoder starts on exactly the first sample, which seeking does not promise.
        stream.Dispose();
        stream = clip.Open();
        return Refill();
    }
}
