using Vorlent;

namespace Vantolo.Plumtide.Audio;

/// <summary>Where the application's audio finds its voices.</summary>
[Settings(SettingsUsage.RuntimeProject)]
public sealed class AudioProjectSettings : Settings<AudioProjectSettings>
{
    public required LocalizedCommonCorrectVoices CorrectVoices { get; init; }
}
