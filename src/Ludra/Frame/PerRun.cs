namespace Ludra;

/// <summary>
/// Static state that lasts for one run of the engine, so that a second run in the same process starts clean.
/// The value is made on first use and, if it is disposable, disposed with the engine.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    /// <summary>Starts as the default of <typeparamref name="T"/>.</summary>
    public PerRun() : this(() => default!) { }

    public T Value
    {
        get => Engine.Current.TryGetRunState(this, out var value) ? (T)value! : Value = create();
        set => Engine.Current.SetRunState(this, value);
    }
}
