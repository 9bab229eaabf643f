namespace Vantolo.Plumtide;

/// <summary>The saved progress of a section. Levels are named by their number, as text.</summary>
public sealed class SectionState
{
    /// <summary>An entry for each failed attempt.</summary>
    public List<string> ErrorsInLevels { get; init; } = [];

    /// <summary>Each level once, in order of first completion.</summary>
    public List<string> CompletedLevels { get; init; } = [];

    /// <summary>An entry for each failed or completed attempt.</summary>
    public List<LevelSpentTime> SpentTimeInLevels { get; init; } = [];

    /// <summary>Times are never negative.</summary>
    public static bool IsSound(SectionState state) =>
        state.ErrorsInLevels.All(level => level is not null) && state.CompletedLevels.All(level => level is not null)
        && state.SpentTimeInLevels.All(spent => spent is { LevelId: not null, SpentTimeInSeconds: >= 0 and < double.PositiveInfinity });
}

public sealed record LevelSpentTime(string LevelId, double SpentTimeInSeconds);
