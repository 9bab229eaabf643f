using System.Globalization;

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

    /// <summary>
    /// Every entry names one of the section's levels, as the game writes it, no level is completed twice and times are never
    /// negative. Anything else would count levels never won and could keep the section from ever being finished.
    /// </summary>
    public static bool IsSound(SectionState state, int numberOfTasks)
    {
        bool IsLevel(string? id) =>
            int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= numberOfTasks
            && id == level.ToString(CultureInfo.InvariantCulture);

        return state.ErrorsInLevels.All(IsLevel)
            && state.CompletedLevels.All(IsLevel) && state.CompletedLevels.Distinct().Count() == state.CompletedLevels.Count
            && state.SpentTimeInLevels.All(spent =>
                spent is { SpentTimeInSeconds: >= 0 and < double.PositiveInfinity } && IsLevel(spent.LevelId));
    }
}

public sealed record LevelSpentTime(string LevelId, double SpentTimeInSeconds);
