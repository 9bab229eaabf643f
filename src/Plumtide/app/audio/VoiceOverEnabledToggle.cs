namespace Vantolo.Plumtide.Audio;

/// <summary>Shows the voice-over switch on a toggle, and stores each change.</summary>
public sealed class VoiceOverEnabledToggle : ReactiveBaseComponent
{
    public required Toggle Toggle { get; init; }

    protected override Task OnActivate()
    {
        var voiceOver = Game.Instance.Audio.AudioManager.VoiceOverOnOffState;
        Toggle.IsOn = voiceOver.Value;
        Toggle.Values.Subscribe(isOn => voiceOver.Value = isOn).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
