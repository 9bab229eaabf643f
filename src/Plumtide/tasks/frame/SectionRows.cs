namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// The rows of one section, for a scene that serves every section of its house and reads from the game state which section and
/// level it plays. The rows are the section's own, the ones its builder is handed, so a house cannot pair a section with
/// another table.
/// </summary>
public abstract class SectionRows(SectionAsset section)
{
    /// <summary>The section in the house that is open, looked up on every read.</summary>
    public Section Section => Game.Instance.State.SelectedSection.Group.GetSectionFor(section);

    /// <summary>
    /// The entry of <paramref name="section"/>. Every entry's <see cref="Section"/> is looked up, so each must be of the open house.
    /// </summary>
    public static T For<T>(IEnumerable<T> entries, Section section) where T : SectionRows =>
        entries.Single(entry => entry.Section.Equals(section));

    /// <summary>The entry of the section being played, and the level being played in it, counted from 1.</summary>
    public static (T Entry, int LevelId) Selected<T>(IEnumerable<T> entries) where T : SectionRows
    {
        var section = Game.Instance.State.SelectedSection;
        return (For(entries, section), section.ActiveLevelId.CurrentValue);
    }
}

/// <inheritdoc cref="SectionRows"/>
public abstract class SectionRows<TRow>(SectionAsset section) : SectionRows(section)
{
    protected IReadOnlyList<TRow> Table { get; } = section.RowsOf<TRow>();
}
