namespace Ludra;

/// <summary>
/// Static state that lasts for one run of the engine, so that a second run in the same process starts clean.
/// The value is made on first use and, if it is disposable, disposed with the engine.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    // The value as the last read or write in a run left it. Looked up in the run's state each time, the reads that every
    // frame makes cost a search each. One object, so that another thread reads a run and its value together.
    Held? held;

    /// <summary>Starts as the default of <typeparamref name="T"/>.</summary>
    public PerRun() : this(() => default!) { }

    public T Value
    {
        get
        {
            var engine = Engine.Current;
            if (held is { } last && last.Run == engine.Run)
                return last.Value;
            if (!engine.TryGetRunState(this, out var value))
                return Value = create();
            held = new(engine.Run, (T)value!);
            return (T)value!;
        }
        set
        {
            var engine = Engine.Current;
            engine.SetRunState(this, value);
            held = new(engine.Run, value);
        }
    }

    sealed record Held(long Run, T Value);
}
