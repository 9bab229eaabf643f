using System.Numerics;
using NVorbis;

namespace Ludra;

/// <summary>
/// Hands out a clip's stereo frames one by one: from samples decoded before, straight from its file, or from its file while it
/// keeps what it decodes, so that a loop plays every pass after the first from memory.
/// </summary>
sealed class ClipReader : IDisposable
{
    const int BlockFrames = 2048;

    readonly AudioClip clip;
    readonly float[] block = [];
    short[]? decoded;
    VorbisReader? stream;
    int position, count;
    long played;
    bool skipped;

    /// <summary>Streams the clip, holding one block of it at a time.</summary>
    public ClipReader(AudioClip clip) => (this.clip, block, stream) = (clip, new float[BlockFrames * clip.Channels], clip.Open());

    public ClipReader(AudioClip clip, short[] samples) => (this.clip, decoded, count) = (clip, samples, samples.Length);

    ClipReader(AudioClip clip, bool keeps) : this(clip)
    {
        // Only what has been decoded is read, so the samples need not be cleared first.
        if (keeps)
            decoded = GC.AllocateUninitializedArray<short>(checked((int)(clip.Frames * clip.Channels)));
    }

    /// <summary>Streams the clip once, keeping it decoded as it goes.</summary>
    public static ClipReader Keeping(AudioClip clip) => new(clip, keeps: true);

    public bool TryRead(bool loop, out Vector2 frame)
    {
        if (skipped)
            Seek();
        if (position == count && !Refill() && !(loop && Rewind()))
        {
            frame = default;
            return false;
        }

        var last = position + clip.Channels - 1;
        // Dividing gives back exactly the sample that was kept, where multiplying by the inverse is a step off now and then.
        frame = decoded is null ? new(block[position], block[last]) : new Vector2(decoded[position], decoded[last]) / short.MaxValue;
        position += clip.Channels;
        played++;
        return true;
    }

    /// <summary>Goes on by a number of frames without decoding them, and tells whether the clip goes on after them.</summary>
    public bool Skip(long frames, bool loop)
    {
        played += frames;
        if (played >= clip.Frames)
        {
            if (!loop || clip.Frames == 0)
                return false;
            played %= clip.Frames;
        }
        skipped = true;
        return true;
    }

    public void Dispose() => stream?.Dispose();

    bool Refill()
    {
        if (stream is null)
            return false;
        if (decoded is null)
        {
            (position, count) = (0, stream.ReadSamples(block));
            return count > 0;
        }

        var read = stream.ReadSamples(block, 0, Math.Min(block.Length, decoded.Length - count));
        AudioClip.Quantise(block.AsSpan(0, read), decoded.AsSpan(count));
        count += read;
        if (read == 0)
        {
            // All of it is kept: the decoder is done with.
            stream.Dispose();
            stream = null;
        }
        return read > 0;
    }

    bool Rewind()
    {
        (position, played) = (0, 0);
        if (stream is null)
            return count > 0;

        // A fresh decoder starts on exactly the first sample, which seeking does not promise.
        stream.Dispose();
        stream = clip.Open();
        return Refill();
    }

    void Seek()
    {
        skipped = false;
        var sample = played * clip.Channels;
        if (decoded is not null && sample <= count)
        {
            position = (int)sample;
            return;
        }

        // What was skipped lies past what has been kept, so the rest is streamed, keeping nothing. Skipped stretches are
        // silent, so a sample or two off after the seek goes unheard.
        decoded = null;
        stream ??= clip.Open();
        stream.SeekTo(played);
        (position, count) = (0, 0);
    }
}
