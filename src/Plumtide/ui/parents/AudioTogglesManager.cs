using Vantolo.Plumtide;

namespace Oskary.Infrastructure.Audio;

/// <summary>Binds the music and sound toggles to their switches. A toggle that is on means muted, and shows its line.</summary>
public sealed class AudioTogglesManager : ReactiveBaseComponent
{
    public required Toggle MusicToggle { get; init; }
    public required Toggle SfxToggle { get; init; }
    public required Node MusicToggleLine { get; init; }
    public required Node SfxToggleLine { get; init; }

    protected override Task OnActivate()
    {
        var audio = Game.Instance.Audio.AudioManager;
        Bind(MusicToggle, MusicToggleLine, audio.MusicOnOffState);
        Bind(SfxToggle, SfxToggleLine, audio.SfxOnOffState);
        return Task.CompletedTask;
    }

    void Bind(Toggle mute, Node line, ReactiveProperty<bool> isOn)
    {
        mute.IsOn = !isOn.Value;
        mute.Values.Subscribe(muted => (isOn.Value, line.Active) = (!muted, muted)).AddTo(Subscriptions);
    }
}
