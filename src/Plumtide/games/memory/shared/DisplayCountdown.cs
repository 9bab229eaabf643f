using System.Globalization;
namespace Vantolo.Plumtide.Memory;

/// <summary>Counts the time to remember down on screen, in game time, and says when it is over.</summary>
public sealed class DisplayCountdown : ReactiveBaseComponent
{
    bool isRunning;

    public required Label Display { get; init; }

    /// <summary>Seconds left. Nothing restores it: one countdown runs once a level.</summary>
    public float TimeRemaining { get; set; } = 10;

    public bool IsRunning => isRunning;

    /// <summary>Raised once when the time runs out.</summary>
    public event Action? OnTimeIsOver;

    public void StartCountdown() => isRunning = true;

    public void StopCountdown() => isRunning = false;

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;

        TimeRemaining -= Time.Delta;
        if (TimeRemaining <= 0)
        {
            isRunning = false;
            TimeRemaining = 0;
            OnTimeIsOver?.Invoke();
        }
        Display.Text = Shown(TimeRemaining);
    }

    /// <summary>Whole seconds, at least two digits: 9.99 is "09".</summary>
    public static string Shown(float seconds) => ((int)MathF.Floor(seconds)).ToString("00", CultureInfo.InvariantCulture);
}
