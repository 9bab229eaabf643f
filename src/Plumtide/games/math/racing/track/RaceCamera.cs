namespace Vantolo.PT.Maths;

/// <summary>A trackside camera whose two lamps flash when a racer has gone by.</summary>
public sealed class RaceCamera : Component, ITrigger
{
    public required Node Flash1 { get; init; }
    public required Node Flash2 { get; init; }

    public void OnTriggerExit(Collider other) =>
        (Rng.Shared.Range(0, 2) == 0 ? Flash(Flash1, Flash2, 600) : Flash(Flash2, Flash1, 400)).Forget();

    /// <summary>Activates both, one after the other. A flash switches itself off.</summary>
    public async Task Flash(Node first, Node second, int delayMs)
    {
        first.Active = true;
        if (!await Wait.Seconds(delayMs / 1000f, DestroyToken).WasCancelled())
            second.Active = true;
    }
}
