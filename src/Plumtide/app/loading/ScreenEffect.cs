namespace Vantolo.Plumtide;

/// <summary>An effect over the whole screen: timelines that play one after another.</summary>
public sealed class ScreenEffect : Component
{
    public required IReadOnlyList<TimelinePlayer> Timelines { get; init; }
}
