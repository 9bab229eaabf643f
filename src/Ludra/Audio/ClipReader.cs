using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using NVorbis;

namespace Ludra;

/// <summary>
/// Hands out a clip's stereo frames one by one: from its decoded samples, or straight from its file where they are not there yet.
/// </summary>
sealed class ClipReader : IDisposable
{
    const int BlockFrames = 2048;

    readonly AudioClip clip;
    readonly ClipSamples? kept;
    readonly bool ownsKept;
    float[] block = [];
    VorbisReader? stream;
    int position, count;
    long played;
    bool skipped;

    /// <summary>Streams the clip, holding one block of it at a time.</summary>
    public ClipReader(AudioClip clip) => (this.clip, block, stream) = (clip, new float[BlockFrames * clip.Channels], clip.Open());

    /// <summary>Reads the samples; those of a clip decoded ahead go with the reader.</summary>
    public ClipReader(AudioClip clip, ClipSamples samples, bool owns = false) => (this.clip, kept, ownsKept) = (clip, samples, owns);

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
        if (stream is null)
        {
            var samples = kept!.Samples;
            frame = new Vector2(samples[position], samples[last]) / short.MaxValue;
        }
        else
            frame = new(block[position], block[last]);
        position += clip.Channels;
        played++;
        return true;
    }

    /// <summary>
    /// Reads as <see cref="TryRead"/> would, frame after frame, as many as are decoded and ready: none where the clip is read
    /// from its file, a block is still to be decoded or the loop turns.
    /// </summary>
    public int ReadDecoded(Span<Vector2> frames)
    {
        if (skipped || stream is not null)
            return 0;
        var channels = clip.Channels;
        var ready = Math.Min(frames.Length, (count - position) / channels);
        var samples = kept!.Samples[position..];
        if (channels == 2)
            Scale(samples[..(2 * ready)], MemoryMarshal.Cast<Vector2, float>(frames[..ready]));
        else
        {
            for (int i = 0, at = 0; i < ready; i++, at += channels)
                frames[i] = new Vector2(samples[at], samples[at + channels - 1]) / short.MaxValue;
        }
        position += ready * channels;
        played += ready;
        kept.Reached(position);
        return ready;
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

    public void Dispose()
    {
        stream?.Dispose();
        if (ownsKept)
            kept!.Abandon();
    }

    /// <summary>Sixteen samples at a time, each divided as <see cref="TryRead"/> divides it.</summary>
    static void Scale(ReadOnlySpan<short> samples, Span<float> into)
    {
        const int Width = 16;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var scale = Vector256.Create((float)short.MaxValue);
            for (; i + Width <= samples.Length; i += Width)
            {
                var (low, high) = Vector256.Widen(Vector256.Create(samples[i..]));
                (Vector256.ConvertToSingle(low) / scale).CopyTo(into[i..]);
                (Vector256.ConvertToSingle(high) / scale).CopyTo(into[(i + Width / 2)..]);
            }
        }
        for (; i < samples.Length; i++)
            into[i] = samples[i] / (float)short.MaxValue;
    }

    bool Refill()
    {
        if (stream is not null)
        {
            (position, count) = (0, stream.ReadSamples(block));
            return count > 0;
        }

        kept!.Reached(position);
        if (!kept.DecodeMore(position))
            return false;
        count = kept.Count;
        return true;
    }

    bool Rewind()
    {
        (position, played) = (0, 0);
        if (kept is not null)
        {
            // Back from reading the file past a seek, to what is decoded.
            stream?.Dispose();
            stream = null;
            count = 0;
            return Refill();
        }

        // A fresh decoder starts on exactly the first sample, which seeking does not promise.
        stream!.Dispose();
        stream = clip.Open();
        return Refill();
    }

    void Seek()
    {
        skipped = false;
        var sample = played * clip.Channels;
        if (kept is not null && sample <= kept.Count)
        {
            stream?.Dispose();
            stream = null;
            position = count = (int)sample;
            return;
        }

        // What was skipped lies past what is decoded, so the file is read from there until the loop comes round again. Skipped
        // stretches are silent, so a sample or two off after the seek goes unheard.
        if (block.Length == 0)
            block = new float[BlockFrames * clip.Channels];
        stream ??= clip.Open();
        stream.SeekTo(played);
        (position, count) = (0, 0);
    }
}
