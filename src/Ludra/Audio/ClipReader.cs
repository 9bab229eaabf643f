using System.Numerics;
using NVorbis;

namespace Ludra;

/// <summary>Hands out a clip's stereo frames one by one, from decoded samples or straight from its file.</summary>
sealed class ClipReader : IDisposable
{
    const int BlockFrames = 2048;

    readonly AudioClip clip;
    readonly float[] block;
    VorbisReader? stream;
    int position, count;

    /// <summary>Streams the clip, holding one block of it at a time.</summary>
    public ClipReader(AudioClip clip) => (this.clip, block, stream) = (clip, new float[BlockFrames * clip.Channels], clip.Open());

    public ClipReader(AudioClip clip, float[] samples) => (this.clip, block, count) = (clip, samples, samples.Length);

    public bool TryRead(bool loop, out Vector2 frame)
    {
        if (position == count && !Refill() && !(loop && Rewind()))
        {
            frame = default;
            return false;
        }

        frame = new(block[position], block[position + clip.Channels - 1]);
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
