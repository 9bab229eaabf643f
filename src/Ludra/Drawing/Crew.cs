namespace Ludra;

/// <summary>
/// Threads of its own that run one piece of work each, side by side with the caller's, and are woken for it every frame:
/// a frame's work must not allocate, which the framework's parallel loops do.
/// </summary>
sealed class Crew : IDisposable
{
    readonly Thread[] threads;
    readonly SemaphoreSlim[] starts;
    readonly CountdownEvent done;
    Action<int>? work;
    Exception? failure;
    bool ending;

    /// <param name="helpers">Threads beside the caller's.</param>
    public Crew(int helpers)
    {
        (threads, starts, done) = (new Thread[helpers], new SemaphoreSlim[helpers], new(helpers));
        for (var i = 0; i < helpers; i++)
        {
            var piece = i + 1;
            starts[i] = new(0);
            threads[i] = new(() => Serve(piece)) { IsBackground = true, Name = $"Painter {piece}" };
            threads[i].Start();
        }
    }

    public int Size => threads.Length + 1;

    /// <summary>Runs pieces 0 to <see cref="Size"/> - 1 of the work, piece 0 on the caller's thread, and waits for all.</summary>
    public void Run(Action<int> pieces)
    {
        (work, failure) = (pieces, null);
        done.Reset();
        foreach (var start in starts)
            start.Release();
        try
        {
            pieces(0);
        }
        finally
        {
            done.Wait();
            work = null;
        }
        if (failure is not null)
            throw new AggregateException(failure);
    }

    public void Dispose()
    {
        ending = true;
        foreach (var start in starts)
            start.Release();
        foreach (var thread in threads)
            thread.Join();
        foreach (var start in starts)
            start.Dispose();
        done.Dispose();
    }

    void Serve(int piece)
    {
        while (true)
        {
            starts[piece - 1].Wait();
            if (ending)
                return;
            try
            {
                work!(piece);
            }
            catch (Exception error)
            {
                failure = error;
            }
            finally
            {
                done.Signal();
            }
        }
    }
}
