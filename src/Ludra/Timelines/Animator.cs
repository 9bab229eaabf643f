namespace Ludra;

/// <summary>Plays one of several timelines by name; a new trigger cuts off the one before.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, TimelinePlayer> players = [];
    TimelinePlayer? current;

    public required IReadOnlyDictionary<string, TimelineAsset> Triggers { get; init; }

    public void Trigger(string name)
    {
        if (!Triggers.TryGetValue(name, out var timeline))
            throw new KeyNotFoundException($"The animator on '{Node.Name}' has no trigger '{name}'.");

        current?.Stop();
        if (!players.TryGetValue(name, out current))
            players[name] = current = Node.Attach(new TimelinePlayer { Timeline = timeline });
        current.Evaluate();
        current.Play();
    }
}
