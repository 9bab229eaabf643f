/*
 * Holds the ends of the road, which bound every walk made through MoveOnMapTo, and the stops that
 * the town's states search for a house.
 */
namespace Vantolo.Plumtide.World;

/// <summary>The level road through a town.</summary>
public sealed class MapTrack : Component
{
    public required Node Start { get; init; }
    public required Node End { get; init; }
    public Vec2 MinPosition => Start.Position.XY;
    public Vec2 MaxPosition => End.Position.XY;
    public IReadOnlyList<HouseSection> HouseSections { get; private set; } = [];

    /// <summary>
    /// Gathered once: the list is empty before this, and a stop added later is not in it.
    /// </summary>
    protected override void OnStart() => HouseSections = Node.GetAllInChildren<HouseSection>();
}

/// <summary>A stop on the road, in front of a house.</summary>
public sealed class HouseSection : Component
{
    /// <summary>
    /// Found on first use and then kept; a missing part throws.
    /// </summary>
    public HouseOnMap House => field ??= Part<HouseOnMap>();
    public RoadToHouse RoadToHouse => field ??= Part<RoadToHouse>();
    public SectionGroupItem Item => House.Node.Require<SectionGroupItem>();

    T Part<T>() where T : class =>
        Node.GetInChildren<T>() ?? throw new InvalidOperationException($"{Node} has no {typeof(T).Name}.");
}

public sealed class RoadToHouse : Component
{
    public required Node HouseEntrance { get; init; }
}
