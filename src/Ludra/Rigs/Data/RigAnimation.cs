namespace Ludra;

/// <summary>A named moment of an animation, <paramref name="Time"/> seconds into it.</summary>
public sealed record RigEvent(string Name, float Time);

/// <summary>Keyed channels and events. Channels are keyed from 0 to 1, so one can serve animations of any length.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration) => (Name, Duration) = (name, duration);

    public string Name { get; }
    public float Duration { get; }

    /// <summary>In the order they happen.</summary>
    public IReadOnlyList<RigEvent> Events { get; private set; } = [];

    internal static RigAnimation Empty { get; } = new("<empty>", 0);

    internal List<ValueChannel> Values { get; } = [];
    internal List<AttachmentChannel> Attachments { get; } = [];

    public override string ToString() => Name;

    internal void Key(ValueChannel channel)
    {
        Values.RemoveAll(other => other.Index == channel.Index);
        Values.Add(channel);
    }

    internal void Key(AttachmentChannel channel)
    {
        Attachments.RemoveAll(other => other.Slot == channel.Slot);
        Attachments.Add(channel);
    }

    internal void KeyEvent(string name, IEnumerable<float> times)
    {
        var all = Events.Where(keyed => keyed.Name != name).Concat(times.Select(time => new RigEvent(name, time)));
        Events = [.. all.OrderBy(keyed => keyed.Time)];
    }

    /// <summary>Takes over everything another animation keys, played <paramref name="times"/> times within this one.</summary>
    internal void Inherit(RigAnimation other, int times)
    {
        foreach (var channel in other.Values)
            Key(channel with { Rhythm = channel.Rhythm.Times(times) });
        foreach (var channel in other.Attachments)
            Key(channel with { Rhythm = channel.Rhythm.Times(times) });
        foreach (var named in other.Events.GroupBy(keyed => keyed.Name))
        {
            KeyEvent(named.Key,
                from pass in Enumerable.Range(0, times)
                from keyed in named
                select (pass + keyed.Time / other.Duration) / times * Duration);
        }
    }

    internal void Apply(float progress, Span<float> pose)
    {
        foreach (var channel in Values)
            pose[channel.Index] = channel.At(progress);
    }

    internal void Show(float progress, Span<string?> attachments)
    {
        foreach (var channel in Attachments)
            attachments[channel.Slot] = channel.At(progress);
    }
}
