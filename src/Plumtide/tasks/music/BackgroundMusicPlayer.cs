using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.Tasks;

/// <summary>Plays, stops and fades the one looping track. Speeds are in volume per second.</summary>
public sealed class BackgroundMusicPlayer : Component
{
    static readonly PerRun<BackgroundMusicPlayer?> instance = new();

    public static BackgroundMusicPlayer Instance =>
        instance.Value ?? throw new InvalidOperationException("There is no music player before the game has loaded.");

    public required AudioSource AudioSource { get; init; }

    /// <summary>The speed of <see cref="StopWithFade"/>.</summary>
    public float FadeSpeed { get; init; } = 1;

    public static Node Create()
    {
        var node = new Node(nameof(BackgroundMusicPlayer));
        var source = node.Attach(new AudioSource { Group = Mix.Of(MixerGroup.Music) });
        node.Attach(new BackgroundMusicPlayer { AudioSource = source });
        return node;
    }

    /// <summary>Does nothing when the clip is the one that is playing.</summary>
    public void PlayClip(AudioClip clip, float volume, float pitch)
    {
        if (AudioSource.Clip == clip)
            return;
        (AudioSource.Clip, AudioSource.Loop, AudioSource.Volume, AudioSource.Pitch) = (clip, true, volume, pitch);
        AudioSource.Play();
    }

    public void Stop()
    {
        AudioSource.Stop();
        AudioSource.Clip = null;
    }

    /// <summary>When cancelled, the track plays on at the volume it had.</summary>
    public async Task StopWithFade(CancellationToken cancellation)
    {
        var startVolume = AudioSource.Volume;
        // Inside the cancellation itself: by the time this method resumes, the next scene may have set a volume of its own.
        var restore = cancellation.Register(() => AudioSource.Volume = startVolume);
        await FadeOut(0, FadeSpeed, cancellation);
        cancellation.ThrowIfCancellationRequested();
        restore.Dispose();
        Stop();
    }

    /// <summary>Lowers the volume to a fraction of what it is, and returns what it was.</summary>
    public async Task<float> FadeOut(float fadeCoef, float fadeSpeed, CancellationToken cancellation)
    {
        var startVolume = AudioSource.Volume;
        var target = MathF.Max(0, startVolume * fadeCoef);
        await Fade(() => AudioSource.Volume > target, target, fadeSpeed, ifCancelled: startVolume, cancellation);
        return startVolume;
    }

    /// <summary>Raises the volume to a value, and returns the volume reached.</summary>
    public async Task<float> FadeIn(float value, float fadeSpeed, CancellationToken cancellation)
    {
        var target = MathF.Min(1, value);
        await Fade(() => AudioSource.Volume < target, target, fadeSpeed, ifCancelled: target, cancellation);
        return AudioSource.Volume;
    }

    protected override void OnCreate()
    {
        if (instance.Value.IsAlive())
            Detach();
        else
            instance.Value = this;
    }

    async Task Fade(Func<bool> isUnderWay, float target, float speed, float ifCancelled, CancellationToken cancellation)
    {
        while (isUnderWay())
        {
            if (cancellation.IsCancellationRequested)
            {
                AudioSource.Volume = ifCancelled;
                return;
            }

            AudioSource.Volume = Maths.MoveTowards(AudioSource.Volume, target, speed * Time.Delta);
            await Wait.NextFrame(cancellation);
        }
    }
}
