using System.Collections.Concurrent;
using System.Runtime.Intrinsics;

namespace Ludra;

/// <summary>Adds the playbacks up into one stream, on the device's thread, which decodes all but the loops decoded ahead.</summary>
sealed class SoftwareMixer : IAudioStream
{
    const int MaxVoices = 32;
    const float Knee = 0.8f;

    readonly ConcurrentQueue<Playback> arrivals = new();
    readonly List<Voice> voices = [];
    readonly SampleCache cache = new();
    readonly SynchronizationContext? gameThread = SynchronizationContext.Current;
    readonly ManualResetEventSlim changed = new();
    float[] sum = [];
    volatile bool paused;

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            changed.Set();
        }
    }

    public bool IsSilent
    {
        get
        {
            if (!arrivals.IsEmpty)
            {
                foreach (var playback in arrivals)
                {
                    if (!playback.Stopped)
                        return false;
                }
            }
            foreach (var voice in voices)
            {
                if (!voice.IsHeld(paused))
                    return false;
            }
            return true;
        }
    }

    public void Add(Playback playback)
    {
        arrivals.Enqueue(playback);
        // A device that has stopped pulling must not make us hoard.
        if (arrivals.Count > MaxVoices * 4)
            arrivals.TryDequeue(out _);
        changed.Set();
    }

    public void WaitUntilAudible(CancellationToken token)
    {
        // Reset before looking, so that a sound which comes in between still wakes the wait.
        changed.Reset();
        if (!IsSilent)
            return;
        try
        {
            changed.Wait(token);
        }
        catch (OperationCanceledException)
        { }
    }

    public void Read(Span<short> samples)
    {
        if (sum.Length != samples.Length)
            sum = new float[samples.Length];
        Array.Clear(sum);

        while (arrivals.TryDequeue(out var playback))
            Admit(playback);

        for (var i = voices.Count - 1; i >= 0; i--)
            if (!TryMix(voices[i]))
                Remove(i);

        for (var i = 0; i < samples.Length;)
        {
            // Most of the time nothing comes near the knee, and sixteen samples are scaled at once to the same values.
            const int Width = 8;
            if (Vector256.IsHardwareAccelerated && i + 2 * Width <= samples.Length)
            {
                var (low, high) = (Vector256.Create<float>(sum.AsSpan(i)), Vector256.Create<float>(sum.AsSpan(i + Width)));
                if (!Vector256.GreaterThanAny(Vector256.Max(Vector256.Abs(low), Vector256.Abs(high)), Vector256.Create(Knee)))
                {
                    var scale = Vector256.Create((float)short.MaxValue);
                    var scaled = Vector256.Narrow(Vector256.ConvertToInt32(low * scale), Vector256.ConvertToInt32(high * scale));
                    scaled.CopyTo(samples[i..]);
                    i += 2 * Width;
                    continue;
                }
            }
            samples[i] = (short)(Soften(sum[i]) * short.MaxValue);
            i++;
        }
    }

    void Admit(Playback playback)
    {
        // Stopped before it was ever mixed, so nothing of it would be heard: a loop would still start to decode.
        if (playback.Stopped)
            return;
        // The oldest short sound gives way, so hammering on a button never ends the music.
        if (voices.Count == MaxVoices)
            Remove(Math.Max(0, voices.FindIndex(voice => !voice.Playback.Loop)));
        voices.Add(new(playback, cache));
    }

    bool TryMix(Voice voice)
    {
        try
        {
            return voice.MixInto(sum, paused);
        }
        catch (Exception error)
        {
            Report(voice.Playback.Clip, error);
            return false;
        }
    }

    void Report(AudioClip clip, Exception error) =>
        gameThread?.Post(_ => Log.Error($"The sound '{clip.Key}' cannot be played: {error.Message}"), null);

    void Remove(int index)
    {
        voices[index].Dispose();
        voices.RemoveAt(index);
    }

    /// <summary>Rounds off the peaks of many loud sounds at once, where cutting them would crackle.</summary>
    static float Soften(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
