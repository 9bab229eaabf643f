/*
 * Keeps the current randomizer before the constructor body replaces it, and restores it on
 * disposal, so nested contexts must be disposed innermost first.
 */
namespace Vantolo.Ludra.Core;

/// <summary>Replaces <see cref="Randomizer.Current"/> until it is disposed.</summary>
public sealed class RandomizerContext : IDisposable
{
    readonly IRandomizer previous = Randomizer.Current;

    RandomizerContext(IRandomizer current) => Randomizer.Current = current;

    public static RandomizerContext CreateFor(IRandomizer current) => new(current);

    public void Dispose() => Randomizer.Current = previous;
}
