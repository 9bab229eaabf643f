namespace Ludra;

/// <summary>What happens to track entries. Listen to one entry, or to an animation state for all of its entries.</summary>
public abstract class TrackNotices
{
    /// <summary>The entry became its track's current entry.</summary>
    public event Action<TrackEntry>? Started;

    /// <summary>Another entry took its place. It may still fade out, but raises no more events and never completes.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <summary>It left its track.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>The last notice of every entry, also of a queued one that never started.</summary>
    public event Action<TrackEntry>? Disposed;

    /// <summary>The animation reached its end; a loop does so every time round.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>A named event was passed. Never raised inside the call that starts its animation.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    internal void Raise(TrackEntry entry, RigEvent keyed) => Event?.Invoke(entry, keyed);

    internal void Raise(TrackEntry entry, EntryNotice notice)
    {
        var handlers = notice switch
        {
            EntryNotice.Started => Started,
            EntryNotice.Interrupted => Interrupted,
            EntryNotice.Ended => Ended,
            EntryNotice.Disposed => Disposed,
            _ => Completed,
        };
        handlers?.Invoke(entry);
    }
}

enum EntryNotice { Started, Interrupted, Ended, Disposed, Completed }
