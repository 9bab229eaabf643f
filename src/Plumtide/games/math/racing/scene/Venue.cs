using Vantolo.Plumtide.Places;

namespace Vantolo.PT.Maths;

/// <summary>What makes one race track unlike another.</summary>
public sealed record Venue
{
    public required Landscape Landscape { get; init; }

    /// <summary>A seamless strip of two lanes, with its pivot between them.</summary>
    public required Picture Road { get; init; }

    /// <summary>A seamless strip along the far side.</summary>
    public required Picture Fence { get; init; }

    /// <summary>What the placards show.</summary>
    public required Picture Emblem { get; init; }

    /// <summary>Large things, which take turns between the stands.</summary>
    public required IReadOnlyList<Picture> Buildings { get; init; }

    /// <summary>Small things, which take turns along the fence.</summary>
    public required IReadOnlyList<Picture> Props { get; init; }

    /// <summary>From a racer's middle to its nose, which waits behind the starting line.</summary>
    public required float RacerReach { get; init; }
}
