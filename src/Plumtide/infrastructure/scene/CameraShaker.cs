/*
 * Shakes by setting both gains of the active virtual camera's noise to 1, and stops by setting
 * them to 0. Enabling, disabling and the static methods all go through one setter, which looks the
 * noise up afresh at each call and does nothing when there is none.
 */
namespace Oskary.Timeline.Ossel;

/// <summary>Shakes the active virtual camera while it is enabled.</summary>
public sealed class CameraShaker : Component
{
    static CameraNoise? ActiveVirtualCameraShakeComponent =>
        Camera.Main.Node.Get<CameraBrain>()?.ActiveCamera?.Noise;

    public static void StartShakingCamera() => SetGains(1);

    public static void StopShakingCamera() => SetGains(0);

    public static async Task ShakeCamera(TimeSpan duration)
    {
        StartShakingCamera();
        await Wait.For(duration);
        StopShakingCamera();
    }

    protected override void OnEnable() => StartShakingCamera();

    protected override void OnDisable() => StopShakingCamera();

    static void SetGains(float gain)
    {
        if (ActiveVirtualCameraShakeComponent is { } noise) (noise.AmplitudeGain, noise.FrequencyGain) = (gain, gain);
    }
}
