using System.Reflection;
using NVorbis;
using Vantolo.Plumtide.Audio;

namespace Plumtide.Tests;

public sealed class AudioTests : IDisposable
{
    readonly Headless game = new();
    readonly AudioSource source;

    public AudioTests() => source = game.Show(_ => { }).Spawn(new AudioSource { Clip = Sfx.Right.Clip });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 0.5f)]
    public void AClipLastsItsLengthOnTheUnscaledClockWithNoDevice(float pitch, float delay)
    {
        (Time.Scale, source.Pitch) = (0, pitch);
        var start = Time.UnscaledSinceStart;
        source.PlayDelayed(delay);
        game.Until(() => !source.IsPlaying);
        Assert.Equal(delay + source.Clip!.Length / pitch, Time.UnscaledSinceStart - start, 0.05f);
    }

    [Fact]
    public void ThePauseHoldsEverythingButTheButtons()
    {
        var output = AudioOutput.Connect();
        source.Play();
        AudioOutput.Paused = true;
        game.Run(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, Peak(output, 5));

        Sfx.Tap.Play();
        Assert.True(Peak(output, 2) > 0.1f);
        AudioOutput.Paused = false;
        Assert.True(Peak(output, 0.5f) > 0.1f);
    }

    [Fact]
    public void UnderThePauseTheMixerFallsSilentUntilASoundOrTheEndOfThePause()
    {
        var output = AudioOutput.Connect();
        source.Play();
        Assert.False(output.IsSilent);
        AudioOutput.Paused = true;
        Peak(output, 0.1f);
        Assert.True(output.IsSilent);

        var waiting = Wait(CancellationToken.None);
        Assert.False(waiting.Join(100));
        Sfx.Tap.Play();
        Assert.True(waiting.Join(5000));
        Assert.False(output.IsSilent);

        Peak(output, 1);
        Assert.True(output.IsSilent);
        waiting = Wait(CancellationToken.None);
        AudioOutput.Paused = false;
        Assert.True(waiting.Join(5000));
        Assert.False(output.IsSilent);

        using var closing = new CancellationTokenSource();
        AudioOutput.Paused = true;
        Peak(output, 0.1f);
        waiting = Wait(closing.Token);
        closing.Cancel();
        Assert.True(waiting.Join(5000));

        Thread Wait(CancellationToken token)
        {
            var thread = new Thread(() => output.WaitUntilAudible(token));
            thread.Start();
            return thread;
        }
    }

    [Fact]
    public void GroupsAreInDecibelsAndOffIsSilent()
    {
        var output = AudioOutput.Connect();
        float PeakAt(float level)
        {
            source.Group = new("Test", level);
            source.Play();
            return Peak(output, 2);
        }

        Assert.Equal(PeakAt(0) / 10, PeakAt(-20), 0.001f);
        Assert.Equal(0, PeakAt(AudioGroup.Off));
    }

    [Fact]
    public void PlayReplacesWhileOneShotsAddUpAndEndWithTheirSource()
    {
        var output = AudioOutput.Connect();
        source.Play();
        source.Play();
        var single = Peak(output, 2);
        source.Play();
        source.PlayOneShot(source.Clip!);
        Assert.Equal(2 * single, Peak(output, 2), 0.001f);

        source.PlayOneShot(source.Clip!);
        source.Node.Destroy();
        Assert.Equal(0, Peak(output, 1));
    }

    /// <summary>A short clip is decoded before it plays, a loop as long as a tune is decoded ahead of the mixer, which decodes
    /// what it catches up with itself, and a clip that only becomes a loop once it plays is streamed on every pass.</summary>
    [Theory]
    [InlineData("audio/sounds/engine", true)]
    [InlineData("audio/sounds/water", true)]
    [InlineData("audio/sounds/water", false)]
    public void ALoopRepeatsExactlyItsSamplesWhetherKeptOrStreamed(string key, bool loopsFromTheStart)
    {
        var once = Decoded(key);
        var output = AudioOutput.Connect();
        (source.Clip, source.Loop) = (key, loopsFromTheStart);
        source.Play();
        var heard = new short[once.Length * 2 * 3];
        output.Read(heard.AsSpan(0, 200));
        source.Loop = true;
        output.Read(heard.AsSpan(200));

        Assert.Equal(once.Length / 44100f, source.Clip.Length);
        Assert.Equal([.. once, .. once, .. once], heard.Where((_, i) => i % 2 == 0));
    }

    /// <summary>A clip of a few seconds, as a cheer is, is decoded block by block as it is first heard and kept: played again, it
    /// is read from what was kept. Both times it is heard sample for sample.</summary>
    [Fact]
    public void AClipOfAFewSecondsIsHeardAlikeAsItIsDecodedAndAsItIsKept()
    {
        const string Cheer = "audio/sounds/cheer";
        var once = Decoded(Cheer);
        var output = AudioOutput.Connect();
        source.Clip = Cheer;
        Assert.InRange(source.Clip.Length, 2.5f, 6);
        for (var pass = 0; pass < 2; pass++)
        {
            source.Play();
            var heard = new short[2 * once.Length];
            output.Read(heard);
            Assert.Equal(once, heard.Where((_, i) => i % 2 == 0));
        }
    }

    /// <summary>A tune is decoded only a few seconds ahead of being heard, so a mixer that reads faster than it plays, as this one
    /// does, soon decodes each block itself, beside the thread that was ahead of it.</summary>
    [Fact]
    public void ATuneReadPastWhatIsDecodedAheadIsHeardSampleForSample()
    {
        var once = Decoded(Tunes.Race.Key);
        var output = AudioOutput.Connect();
        (source.Clip, source.Loop) = (Tunes.Race, true);
        source.Play();
        var heard = new short[2 * 20 * IAudioStream.SampleRate];
        for (var at = 0; at < heard.Length; at += 8192)
            output.Read(heard.AsSpan(at, Math.Min(8192, heard.Length - at)));

        Assert.True(once.Length > heard.Length / 2);
        Assert.Equal(once.Take(heard.Length / 2), heard.Where((_, i) => i % 2 == 0));
    }

    /// <summary>A loop silent from the start may come back past what is decoded yet; one heard once through comes back to what
    /// is decoded whole. Either way it comes back where it would have been, through the turn of the loop.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatCannotBeHeardGoesOnInTimeAndEnds(bool heardBefore)
    {
        const int Second = IAudioStream.SampleRate, Glide = 512;
        var once = Decoded("audio/sounds/water");
        var output = AudioOutput.Connect();
        var group = new AudioGroup("Test", heardBefore ? 0 : AudioGroup.Off);
        (source.Clip, source.Loop, source.Group) = ("audio/sounds/water", true, group);
        source.Play();
        var gone = 0;
        if (heardBefore)
        {
            gone = Read(once.Length + Second / 3).Length;
            group.Level = AudioGroup.Off;
            gone += Read(Glide).Length;
        }
        Sfx.Tap.Play(volume: 0);
        gone += Read(Second).Length;

        // After a frame of silence.
        group.Level = 0;
        gone += Read(Glide).Length;
        var heard = Read(3 * Second);
        Assert.Equal(heard.Select((_, i) => once[(gone + i) % once.Length]), heard);

        // The silent tap has ended meanwhile, and so does the loop once it is stopped.
        source.Stop();
        Read(Glide);
        Assert.True(output.IsSilent);

        short[] Read(int frames)
        {
            var samples = new short[2 * frames];
            output.Read(samples);
            return [.. samples.Where((_, i) => i % 2 == 0)];
        }
    }

    [Fact]
    public void HammeringNeitherOverflowsNorEndsTheMusic()
    {
        var output = AudioOutput.Connect();
        (source.Clip, source.Loop) = (Tunes.Race, true);
        source.Play();
        for (var i = 0; i < 100; i++)
            Sfx.Boing.Play();

        var heard = new short[IAudioStream.SampleRate];
        output.Read(heard);
        Assert.All(heard.Zip(heard.Skip(2)), pair => Assert.InRange(pair.Second - pair.First, -40000, 40000));
        Assert.True(Peak(output, 1) > 0.05f);
    }

    /// <summary>A tune kept decoded is clipped as the decoder would have clipped it, just short of full scale either way, both
    /// sixteen samples at a time and in the tail.</summary>
    [Fact]
    public void KeptSamplesAreClippedAsTheDecoderClipsThem()
    {
        var quantise = typeof(AudioClip).Assembly.GetType("Ludra.ClipSamples")!
            .GetMethod("Quantise", BindingFlags.Static | BindingFlags.NonPublic)!.CreateDelegate<Quantiser>();
        float[] loud = [1.5f, -1.5f, 1, -1, 0.99999994f, 0.5f, -0.25f, 0, float.NaN, float.PositiveInfinity];
        short[] kept = [32766, -32766, 32766, -32766, 32766, 16383, -8191, 0, 0, 32766];
        var samples = new short[3 * loud.Length];
        quantise([.. loud, .. loud, .. loud], samples);
        Assert.Equal([.. kept, .. kept, .. kept], samples);
    }

    delegate void Quantiser(ReadOnlySpan<float> samples, Span<short> into);

    /// <summary>The clip's first channel as the mixer gives it at full volume.</summary>
    static short[] Decoded(string key)
    {
        using var reader = new VorbisReader(Content.Open(key, ".ogg"));
        var clip = new float[reader.TotalSamples * reader.Channels];
        Assert.Equal(clip.Length, reader.ReadSamples(clip));
        return [.. clip.Where((_, i) => i % reader.Channels == 0).Select(sample => (short)(sample * short.MaxValue))];
    }

    static float Peak(IAudioStream output, float seconds)
    {
        var heard = new short[2 * (int)(seconds * IAudioStream.SampleRate)];
        output.Read(heard);
        return heard.Max(sample => Math.Abs((float)sample)) / short.MaxValue;
    }
}
