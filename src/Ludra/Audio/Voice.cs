using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Ludra;

/// <summary>The device's side of a playback: its place in the clip, resampled to the output's rate.</summary>
sealed class Voice(Playback playback, SampleCache cache) : IDisposable
{
    // A loop starts to decode at once, so that it plays from memory however long it stays silent first.
    ClipReader? reader = SampleCache.Ahead(playback.Clip, playback.Loop);
    // The frame before a run of those decoded, and the run.
    readonly Vector2[] ready = new Vector2[1 + 64];
    Vector2 previous, next;
    float fraction = 2;
    float? lastGain;

    /// <summary>The frames that went by in silence before anything was heard, and so before the clip was opened.</summary>
    long unheard;

    public Playback Playback => playback;

    /// <summary>Whether the pause holds it, and it has already faded out.</summary>
    public bool IsHeld(bool paused) => paused && !playback.Channel.IgnoresPause && !playback.Stopped && lastGain == 0;

    /// <summary>Adds the next stretch of the clip to the stereo sum. False once there is no more.</summary>
    public bool MixInto(Span<float> sum, bool paused)
    {
        var stopped = playback.Stopped;
        var held = stopped || (paused && !playback.Channel.IgnoresPause);
        var target = held ? 0 : playback.Gain;
        var gain = lastGain ?? target;
        lastGain = target;
        if (held && gain == 0)
            return !stopped;

        var step = playback.Channel.Pitch * playback.Clip.SampleRate / IAudioStream.SampleRate;
        if (gain == 0 && target == 0)
            return Skip(sum.Length / 2, step);

        if (reader is null)
        {
            reader = cache.Open(playback.Clip, playback.Loop);
            if (unheard > 0 && !reader.Skip(unheard, playback.Loop))
                return false;
        }

        // The gain glides to its new value: a jump would click.
        var glide = (target - gain) / (sum.Length / 2);
        for (var i = 0; i < sum.Length;)
        {
            // At the clip's own rate every frame is one read, played as it is: those decoded are taken a run at a time.
            if (step == 1 && fraction == 1)
            {
                var run = reader.ReadDecoded(ready.AsSpan(1, Math.Min(ready.Length - 1, (sum.Length - i) / 2)));
                if (run > 0)
                {
                    // What is heard lags a frame behind what is read.
                    ready[0] = next;
                    var played = MemoryMarshal.Cast<Vector2, float>(ready.AsSpan(0, run));
                    if (glide == 0)
                        Add(played, gain, sum[i..]);
                    else
                    {
                        for (var j = 0; j < played.Length; j += 2, gain += glide)
                        {
                            sum[i + j] += played[j] * gain;
                            sum[i + j + 1] += played[j + 1] * gain;
                        }
                    }
                    (previous, next) = (ready[run - 1], ready[run]);
                    i += played.Length;
                    continue;
                }
            }

            for (; fraction >= 1; fraction--)
            {
                previous = next;
                if (!reader.TryRead(playback.Loop, out next))
                    return false;
            }

            var frame = Vector2.Lerp(previous, next, fraction) * gain;
            sum[i] += frame.X;
            sum[i + 1] += frame.Y;
            (i, gain, fraction) = (i + 2, gain + glide, fraction + step);
        }

        return !stopped;
    }

    public void Dispose() => reader?.Dispose();

    /// <summary>At a steady gain, eight samples at a time, each to the same value as one by one.</summary>
    static void Add(ReadOnlySpan<float> played, float gain, Span<float> sum)
    {
        const int Width = 8;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            for (; i + Width <= played.Length; i += Width)
                (Vector256.Create<float>(sum[i..]) + Vector256.Create<float>(played[i..]) * gain).CopyTo(sum[i..]);
        }
        for (; i < played.Length; i++)
            sum[i] += played[i] * gain;
    }

    /// <summary>Goes on through the clip, in time, as far as mixing would have, without decoding what cannot be heard.</summary>
    bool Skip(int frames, float step)
    {
        // What the mixing loop would read over the frames, and the fraction that it would leave.
        var end = fraction + (double)step * (frames - 1);
        var read = (long)Math.Floor(end);
        fraction = (float)(end - read + step);
        (previous, next) = (default, default);
        if (reader is not null)
            return reader.Skip(read, playback.Loop);
        unheard += read;
        return playback.Loop || unheard < playback.Clip.Frames;
    }
}
