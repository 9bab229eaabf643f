using Vantolo.Plumtide;

namespace Vantolo.Logic.TramStop;

/// <summary>One level: the range of the tram's number, and of how many sit in it when it arrives. Both ends count.</summary>
public readonly record struct TramTask(int MinNumber, int MaxNumber, int InitialMin = 0, int InitialMax = 0);

/// <summary>The levels of one section.</summary>
public sealed class TramStopSectionSettings(SectionAsset section, IReadOnlyList<TramTask> tramTasks)
{
    public Section Section => Game.Instance.State.SelectedSection.Group.GetSectionFor(section);

    public TramTask GetTramTask(int index) => tramTasks[index];
}

/// <summary>Looks up the level that has been selected.</summary>
public sealed class TaskGenerator : Component
{
    public required IReadOnlyList<TramStopSectionSettings> TramStopSectionSettings { get; init; }

    public TramTask GenerateTask()
    {
        var section = Game.Instance.State.SelectedSection;
        var settings = TramStopSectionSettings.Single(entry => entry.Section.Equals(section));
        return settings.GetTramTask(section.ActiveLevelId.CurrentValue - 1);
    }
}
