using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Runtime.Intrinsics;
using NVorbis;

namespace Ludra;

/// <summary>
/// A clip decoded to 16-bit samples from its start: half the memory of the decoder's floats, and as much as the ear can tell.
/// Decoded whole before it plays, or a few seconds ahead of being heard on a thread of its own, in which case a reader that
/// catches up decodes the next block itself. One decoder makes every sample, so which thread decoded a block makes no difference.
/// </summary>
sealed class ClipSamples
{
    const int BlockFrames = 4096;
    const float LeadSeconds = 14;

    // How often the decoding thread looks again at how far the clips it keeps ahead of have been heard. Each look starts the
    // decoder cold (what it reads costs about twice as much as decoding on without a break), so it comes seldom and decodes
    // six seconds at once, staying at least eight seconds ahead.
    static readonly TimeSpan Pace = TimeSpan.FromSeconds(6);

    static readonly BlockingCollection<ClipSamples> waiting = [];
    static readonly Lock starting = new();
    static Thread? decoding;

    readonly AudioClip clip;
    readonly short[]? samples;
    readonly SampleMemory? memory;
    readonly Lock gate = new();
    readonly int lead;
    float[]? block;
    VorbisReader? decoder;
    ExceptionDispatchInfo? failure;
    volatile int count, heard;
    volatile bool done;

    ClipSamples(AudioClip clip, bool ahead)
    {
        this.clip = clip;
        lead = (int)(LeadSeconds * clip.SampleRate) * clip.Channels;
        // Only what has been decoded is read, so the samples need not be cleared first.
        var length = checked((int)(clip.Frames * clip.Channels));
        if (ahead)
            memory = new(length);
        else
            samples = GC.AllocateUninitializedArray<short>(length);
    }

    /// <summary>How many samples, counting each channel, are decoded: those before it stay as they are.</summary>
    public int Count => count;

    /// <summary>Those of a clip decoded ahead are gone once it is abandoned.</summary>
    public ReadOnlySpan<short> Samples => Room;

    Span<short> Room => memory is null ? samples : memory.Samples;

    /// <summary>The whole clip, decoded on the calling thread.</summary>
    public static ClipSamples Whole(AudioClip clip)
    {
        var whole = new ClipSamples(clip, ahead: false);
        while (whole.DecodeMore(whole.Count))
        { }
        return whole;
    }

    /// <summary>
    /// The clip as far as it has been heard: each reader that gets past what is decoded decodes the next block itself. One that
    /// is let go heard only in part keeps its decoder open until the collector takes it, as a reader may still be playing it.
    /// </summary>
    public static ClipSamples AsHeard(AudioClip clip) => new(clip, ahead: false);

    /// <summary>The clip as the decoding thread has come, which starts on it at once and keeps a few seconds ahead of what is
    /// heard: a tune left after a minute is never decoded past it, and its decoding costs no more at any moment than its playing.</summary>
    public static ClipSamples Ahead(AudioClip clip)
    {
        var ahead = new ClipSamples(clip, ahead: true);
        lock (starting)
            decoding ??= StartDecoding();
        waiting.Add(ahead);
        return ahead;
    }

    /// <summary>How far a reader has come, so that the decoding thread keeps ahead of it.</summary>
    public void Reached(int sample)
    {
        if (sample > heard)
            heard = sample;
    }

    /// <summary>
    /// Makes sure that more than <paramref name="seen"/> samples are decoded, decoding the next block if nobody has yet. False
    /// once the clip ends there.
    /// </summary>
    public bool DecodeMore(int seen)
    {
        lock (gate)
        {
            failure?.Throw();
            if (count > seen)
                return true;
            if (done)
                return false;

            try
            {
                // Clipped as the decoder would clip them, by the quantising, which goes sixteen samples at a time.
                decoder ??= clip.Open(clips: false);
                block ??= new float[BlockFrames * clip.Channels];
                var room = Room;
                var read = decoder.ReadSamples(block, 0, Math.Min(block.Length, room.Length - count));
                Quantise(block.AsSpan(0, read), room[count..]);
                count += read;
                if (read == 0)
                    Close();
                return read > 0;
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
                Close();
                throw;
            }
        }
    }

    /// <summary>Nobody plays it any more: the decoding thread leaves the rest, and the samples go.</summary>
    public void Abandon()
    {
        lock (gate)
        {
            Close();
            memory?.Free();
        }
    }

    /// <summary>Within the decoder's own bounds, just short of one either way, so that a peak at full scale gives 32766.</summary>
    internal static void Quantise(ReadOnlySpan<float> samples, Span<short> into)
    {
        const float Top = 0.99999994f;
        const int Width = 8;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var (low, high, scale) = (Vector256.Create(-Top), Vector256.Create(Top), Vector256.Create((float)short.MaxValue));
            for (; i + 2 * Width <= samples.Length; i += 2 * Width)
            {
                var first = Vector256.Min(Vector256.Max(Vector256.Create(samples[i..]), low), high) * scale;
                var second = Vector256.Min(Vector256.Max(Vector256.Create(samples[(i + Width)..]), low), high) * scale;
                Vector256.Narrow(Vector256.ConvertToInt32(first), Vector256.ConvertToInt32(second)).CopyTo(into[i..]);
            }
        }
        for (; i < samples.Length; i++)
            into[i] = (short)(Math.Clamp(samples[i], -Top, Top) * short.MaxValue);
    }

    void Close()
    {
        done = true;
        decoder?.Dispose();
        (decoder, block) = (null, null);
    }

    static Thread StartDecoding()
    {
        // Below the window's threads where the system honours it (Linux does not); never so low that the mixer waits on it long.
        var thread = new Thread(DecodeWaiting) { Name = "Decoding", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    static void DecodeWaiting()
    {
        List<ClipSamples> kept = [];
        while (true)
        {
            if (waiting.TryTake(out var added, kept.Count == 0 ? Timeout.InfiniteTimeSpan : Pace))
                kept.Add(added);
            kept.RemoveAll(ahead => !ahead.DecodeAhead());
        }
    }

    // False once nothing more will be decoded. The mixer reports what fails to decode, as it plays the clip.
    bool DecodeAhead()
    {
        try
        {
            while (!done && count < heard + lead && DecodeMore(count))
            { }
            return !done;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
