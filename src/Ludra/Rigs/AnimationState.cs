namespace Ludra;

/// <summary>The animations playing on a rig, on numbered tracks. A higher track wins the channels it keys.</summary>
public sealed class AnimationState : TrackNotices
{
    TrackEntry?[] tracks = [];
    bool hasPlayed;

    internal AnimationState(RigData data) => Data = data;

    public RigData Data { get; private set; }
    public float TimeScale { get; set; } = 1;

    public TrackEntry? Current(int track) => track < tracks.Length ? tracks[track] : null;

    /// <summary>Cross-fades to an animation, dropping the track's queue. One that does not loop holds its last pose.</summary>
    public TrackEntry Play(int track, string animation, bool loop = false) => Start(NewEntry(track, animation, loop));

    /// <summary>Queues an animation. The delay counts from the start of the one before; 0 means as that ends.</summary>
    public TrackEntry Queue(int track, string animation, bool loop = false, float delay = 0)
    {
        var entry = NewEntry(track, animation, loop);
        if (Current(track) is null && delay <= 0)
            return Start(entry);

        var last = Current(track) ?? Stop(track, 0);
        while (last.Next is not null)
            last = last.Next;
        last.Next = entry;
        last.HandOverTime = delay > 0 ? delay : last.EndTime;
        return entry;
    }

    /// <summary>Fades a track out, by playing an empty animation on it.</summary>
    public TrackEntry Stop(int track, float mixDuration) => Start(new(this, track, RigAnimation.Empty, false, mixDuration));

    public void StopAll(float mixDuration)
    {
        for (var track = 0; track < tracks.Length; track++)
            if (tracks[track] is not null)
                Stop(track, mixDuration);
    }

    /// <summary>Empties a track at once.</summary>
    public void Clear(int track)
    {
        if (Current(track) is not { } entry)
            return;
        tracks[track] = null;
        End(entry);
        DropQueue(entry);
    }

    public void Clear()
    {
        for (var track = 0; track < tracks.Length; track++)
            Clear(track);
    }

    /// <summary>Moves every track on and raises what it passes.</summary>
    public void Advance(float seconds)
    {
        hasPlayed = true;
        seconds *= TimeScale;
        for (var track = 0; track < tracks.Length; track++)
            if (tracks[track] is { } entry)
                Advance(entry, seconds);
    }

    internal void Reset(RigData data)
    {
        Clear();
        (Data, hasPlayed) = (data, false);
    }

    internal void Apply(Span<float> pose, Span<string?> attachments)
    {
        foreach (var entry in tracks)
        {
            if (entry is null)
                continue;
            Blend(entry, pose);
            entry.Animation.Show(entry.Progress, attachments);
        }
    }

    TrackEntry NewEntry(int track, string animation, bool loop) =>
        new(this, track, Data.Animation(animation), loop, Data.DefaultMix);

    TrackEntry Start(TrackEntry entry)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(entry.Track);
        if (entry.Track >= tracks.Length)
            Array.Resize(ref tracks, entry.Track + 1);
        // A rig that nobody has seen yet has no pose to fade from.
        if (!hasPlayed)
            entry.MixDuration = 0;

        var replaced = tracks[entry.Track];
        tracks[entry.Track] = entry;
        if (replaced is not null)
        {
            // An entry that never got a frame is skipped, so that any number of calls in a row make one cross-fade.
            var skipped = !replaced.HasPlayed;
            entry.Previous = skipped ? replaced.Previous : replaced;
            if (skipped)
                replaced.Previous = null;
            replaced.Raise(EntryNotice.Interrupted);
            if (skipped)
                End(replaced);
            DropQueue(replaced);
        }
        entry.Raise(EntryNotice.Started);
        return entry;
    }

    void Advance(TrackEntry entry, float seconds)
    {
        for (var layer = entry; layer is not null; layer = layer.Previous)
        {
            layer.Advance(seconds);
            if (layer is { Weight: 1, Previous: { } faded })
            {
                layer.Previous = null;
                End(faded);
            }
        }
        entry.Announce();
        if (Current(entry.Track) != entry)
            return;

        if (entry.Next is { } next && entry.TrackTime >= entry.HandOverTime)
        {
            entry.Next = null;
            Start(next);
        }
        else if (entry is { IsEmpty: true, Next: null, Weight: 1 })
        {
            Clear(entry.Track);
        }
    }

    void Blend(TrackEntry entry, Span<float> pose)
    {
        var weight = entry.Weight;
        if (weight == 1)
        {
            entry.Animation.Apply(entry.Progress, pose);
            return;
        }

        Span<float> from = stackalloc float[pose.Length];
        pose.CopyTo(from);
        if (entry.Previous is { } previous)
            Blend(previous, from);
        entry.Animation.Apply(entry.Progress, pose);

        // After a somersault the bone must not unwind a whole turn on its way into the next pose.
        foreach (var bone in Data.Bones)
        {
            var angle = bone.Offset + BoneData.Rotation;
            from[angle] = pose[angle] + MathF.IEEERemainder(from[angle] - pose[angle], 360);
        }
        var eased = weight * weight * (3 - 2 * weight);
        for (var i = 0; i < pose.Length; i++)
            pose[i] = float.Lerp(from[i], pose[i], eased);
    }

    static void End(TrackEntry entry)
    {
        if (entry.Previous is { } previous)
        {
            entry.Previous = null;
            End(previous);
        }
        entry.Raise(EntryNotice.Ended);
        entry.Raise(EntryNotice.Disposed);
    }

    static void DropQueue(TrackEntry entry)
    {
        var queued = entry.Next;
        entry.Next = null;
        for (; queued is not null; queued = queued.Next)
            queued.Raise(EntryNotice.Disposed);
    }
}
