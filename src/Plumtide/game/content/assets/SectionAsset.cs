using System.Globalization;

namespace Vantolo.Plumtide;

/// <summary>An ordered list of levels, as authored.</summary>
public sealed class SectionAsset
{
    object? rows;

    /// <summary>The id, in which <c>{ItemNumber}</c> stands for the section's number.</summary>
    public string IdTemplate { get; init; } = "Section{ItemNumber}";

    public int ItemNumber { get; init; } = 1;

    public string Id => IdTemplate.Replace("{ItemNumber}", ItemNumber.ToString(CultureInfo.InvariantCulture));

    public LocalizedString Title { get => field.With(nameof(ItemNumber), ItemNumber); init; } = "catalogue.section";

    /// <summary>What the coin level pays, once.</summary>
    public int CoinsAmount { get; init; } = 3;

    public AgeRangeSectionItemConfiguration AgeRangeConfiguration { get; init; } = new();
    public LocalizationSectionItemConfiguration LocalizationConfiguration { get; init; } = new();

    /// <summary>A scene for each level. Never shorten a shipped list: saved progress counts up to its length.</summary>
    public required IReadOnlyList<SceneAsset> Tasks { get; init; }

    public int NumberOfTasks => Tasks.Count;

    /// <summary>The rows that <see cref="Of"/> made the levels of, in order: the ones that each level's builder is handed.</summary>
    public IReadOnlyList<TRow> RowsOf<TRow>() => rows as IReadOnlyList<TRow> ?? throw new InvalidOperationException(
        $"Section {Id} is not made of {typeof(TRow).Name} rows.");

    /// <summary>
    /// A section with a level for each row, all built by the one function. A row that says it breaks something is refused here,
    /// where the table is read, and not when a child opens its level, where it could hang the game or leave it waiting for ever.
    /// </summary>
    public static SectionAsset Of<TLevel>(
        int itemNumber, AgeRangeSectionItemConfiguration ages, IEnumerable<TLevel> rows, Action<Scene, TLevel> build)
    {
        TLevel[] table = [.. rows.Select((row, index) => Playable(row, itemNumber, index + 1))];
        return new()
        {
            ItemNumber = itemNumber,
            AgeRangeConfiguration = ages,
            Tasks = [.. table.Select(row => new SceneAsset(typeof(TLevel).Name, scene => build(scene, row)))],
            rows = table,
        };
    }

    static TLevel Playable<TLevel>(TLevel row, int itemNumber, int levelId) =>
        row is ILevelRow level && level.Faults().ToList() is [_, ..] faults
            ? throw new ArgumentException(FormattableString.Invariant(
                $"Level {levelId} of section {itemNumber} ({typeof(TLevel).Name}) cannot be played: {string.Join(", ", faults)}."))
            : row;
}
