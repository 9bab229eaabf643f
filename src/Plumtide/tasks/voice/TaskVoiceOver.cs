using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide.Tasks;

/// <summary>A single spoken line behind a preference of its own. Without that preference its node switches itself off.</summary>
public sealed class TaskVoiceOver : Component
{
    TaskVoiceOverPlayer? voiceOverPlayer;

    /// <summary>The template, per locale, of a node with a <see cref="TaskVoiceOverPlayer"/>.</summary>
    public required LocalizedAsset<Func<Node>> LocalizedPlayer { get; init; }

    public float StartPlayDelaySeconds { get; init; }
    public string SettingKey { get; init; } = "App.Settings.UseVoiceOver";

    public void Play() => voiceOverPlayer?.Play();

    protected override void OnStart()
    {
        if (Prefs.GetFlag(SettingKey, false))
            voiceOverPlayer = Node.Add(LocalizedPlayer.Load()()).Require<TaskVoiceOverPlayer>();
        else
            Node.Active = false;
    }
}

/// <summary>The line of a <see cref="TaskVoiceOver"/> in one locale.</summary>
public sealed class TaskVoiceOverPlayer : Component
{
    public required AudioClip AudioClip { get; init; }
    public required AudioSource AudioSource { get; init; }

    public void Play()
    {
        AudioSource.Clip = AudioClip;
        AudioSource.Play();
    }
}
