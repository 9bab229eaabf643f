namespace Vantolo.Ludra.Core;

/// <summary>Measures game time: it stands still while disabled and during a pause.</summary>
public sealed class LudraStopWatch : Component
{
    float elapsedTimeInSeconds;

    public TimeSpan ElapsedTime => TimeSpan.FromSeconds(elapsedTimeInSeconds);

    public void Reset() => elapsedTimeInSeconds = 0;

    protected override void OnUpdate() => elapsedTimeInSeconds += Time.Delta;
}
