namespace Vantolo.Plumtide;

public enum LevelCompletionStatus { Failed, Interrupted, Completed }

/// <summary>One level of a section, by its number from 1.</summary>
public sealed class Level(Section section, int levelId)
{
    public const int MoneyLevelId = 5;

    public Section Section { get; } = section ?? throw new ArgumentNullException(nameof(section));
    public int LevelId { get; } = levelId;

    /// <summary>Whether this is the level that pays the section's coins.</summary>
    public bool IsMoneyLevel => LevelId == MoneyLevelId;

    public void UpdateProgress(
        LevelCompletionStatus completionStatus, TimeSpan duration, IReadOnlyDictionary<string, string>? additionalInfo = null) =>
        Section.UpdateLevelProgress(this, completionStatus, duration, additionalInfo);

    public override string ToString() => $"{Section}.{LevelId}";
}
