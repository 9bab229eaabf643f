using System.Runtime.InteropServices;
using NVorbis;

namespace Plumtide.Dev.Sounds;

/// <summary>Sound in memory: interleaved samples from -1 to 1. Levels are in decibels below full scale.</summary>
sealed record Pcm(float[] Samples, int Rate, int Channels)
{
    public float Seconds => (float)Samples.Length / Channels / Rate;

    public float Peak => Decibels(Samples.DefaultIfEmpty().Max(MathF.Abs));

    /// <summary>The mean level of the stretches that are heard most, without the bass that small speakers lack.</summary>
    public float Loudness
    {
        get
        {
            var powers = WithoutBass().Chunk(Count(0.05f)).Select(window => window.Sum(x => x * x) / Count(0.05f)).ToArray();
            var gate = powers.DefaultIfEmpty().Max() / 16;
            return Decibels(MathF.Sqrt(powers.Where(power => power >= gate).DefaultIfEmpty().Average()));
        }
    }

    /// <summary>The step from the last sample to the first, over the largest step nearby. Well over 1 is a click.</summary>
    public float Seam
    {
        get
        {
            var near = Count(0.02f);
            float[] joined = [.. Samples[^near..], .. Samples[..near]];
            var steps = joined.Zip(joined.Skip(Channels), (a, b) => MathF.Abs(a - b)).ToArray();
            var elsewhere = steps[..(near - Channels)].Concat(steps[near..]).Max();
            return steps[(near - Channels)..near].Max() / MathF.Max(elsewhere, 0.002f);
        }
    }

    public static Pcm FromBytes(byte[] floats, int rate, int channels) =>
        new(MemoryMarshal.Cast<byte, float>(floats).ToArray(), rate, channels);

    public static Pcm FromOgg(string path)
    {
        using var reader = new VorbisReader(path) { ClipSamples = false };
        var samples = new float[reader.TotalSamples * reader.Channels];
        return new(samples[..reader.ReadSamples(samples)], reader.SampleRate, reader.Channels);
    }

    public static Pcm Mix(IReadOnlyList<Pcm> layers)
    {
        var sum = new float[layers.Max(layer => layer.Samples.Length)];
        foreach (var (index, sample) in layers.SelectMany(layer => layer.Samples.Index()))
            sum[index] += sample;
        return layers[0] with { Samples = sum };
    }

    public byte[] To16Bit() =>
        MemoryMarshal.AsBytes(Array.ConvertAll(Samples, x => (short)(x * short.MaxValue)).AsSpan()).ToArray();

    public Pcm ToMono() => new([.. Samples.Chunk(Channels).Select(frame => frame.Average())], Rate, 1);

    public Pcm Amplified(float decibels)
    {
        var gain = Gain(decibels);
        return this with { Samples = Array.ConvertAll(Samples, x => x * gain) };
    }

    /// <summary>Cuts off the quiet at both ends and fades the last of the tail out.</summary>
    public Pcm Trimmed()
    {
        var (onset, tail) = (Gain(Peak - 60), Gain(Peak - 42));
        var first = Array.FindIndex(Samples, x => MathF.Abs(x) >= onset);
        var last = Array.FindLastIndex(Samples, x => MathF.Abs(x) >= tail);
        var kept = Samples[first..(last + 1)];
        var fade = Math.Min(Count(0.1f), kept.Length / 8);
        for (var i = 0; i < fade; i++)
            kept[^(i + 1)] *= (float)i / fade;
        return this with { Samples = kept };
    }

    /// <summary>Lays what rings on past the given length over the start, as it would sound the second time round.</summary>
    public Pcm Wrapped(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return this with { Samples = loop };
    }

    /// <summary>Makes a steady sound loop by fading its end into its start.</summary>
    public Pcm CrossFaded()
    {
        var overlap = Count(Seconds / 8);
        var loop = Samples[..^overlap];
        for (var i = 0; i < overlap; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * sin + Samples[loop.Length + i] * cos;
        }

        return this with { Samples = loop };
    }

    int Count(float seconds) => (int)Math.Round((double)seconds * Rate) * Channels;

    IEnumerable<float> WithoutBass()
    {
        var bass = new float[Channels];
        var follow = MathF.Tau * 120 / Rate;
        for (var i = 0; i < Samples.Length; i++)
            yield return Samples[i] - (bass[i % Channels] += (Samples[i] - bass[i % Channels]) * follow);
    }

    static float Decibels(float amplitude) => 20 * MathF.Log10(MathF.Max(amplitude, 1e-6f));

    static float Gain(float decibels) => MathF.Pow(10, decibels / 20);
}
