namespace Oskary.Infrastructure.Audio;

/// <summary>A volume from 0 to 1 that moves one mixer parameter between silence and the level it was found at.</summary>
public sealed class MixerVolume : ReactiveProperty<float>
{
    const float LowerVolumeBound = AudioGroup.Off;

    readonly AudioMixer audioMixer;
    readonly string parameterName;
    readonly float upperBoundValue;

    /// <param name="onOffState">While this is off, the parameter is silent whatever the volume.</param>
    public MixerVolume(AudioMixer audioMixer, string parameterName, Observable<bool>? onOffState = null) : base(1)
    {
        if (string.IsNullOrWhiteSpace(parameterName))
            throw new ArgumentException("'parameterName' cannot be null or whitespace.", nameof(parameterName));
        ArgumentNullException.ThrowIfNull(audioMixer);

        (this.audioMixer, this.parameterName) = (audioMixer, parameterName);
        upperBoundValue = audioMixer.GetLevel(parameterName);
        this.CombineLatest(onOffState ?? Observable.Return(true), (volume, isOn) => isOn ? volume : 0).Subscribe(SetVolume);
    }

    public bool HasValue => true;

    float Range => upperBoundValue - LowerVolumeBound;

    /// <summary>The volume in effect, read back from the mixer.</summary>
    public float GetVolume() =>
        Range == 0 ? 0 : Math.Clamp((audioMixer.GetLevel(parameterName) - LowerVolumeBound) / Range, 0, 1);

    void SetVolume(float volume) => audioMixer.SetLevel(parameterName, Math.Clamp(volume, 0, 1) * Range + LowerVolumeBound);
}
