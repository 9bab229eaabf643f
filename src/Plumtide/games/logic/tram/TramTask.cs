using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.TramStop;

/// <summary>One level: the range of the tram's number, and of how many sit in it when it arrives. Both ends count.</summary>
public readonly record struct TramTask(int MinNumber, int MaxNumber, int InitialMin = 0, int InitialMax = 0);

/// <summary>The levels of one section.</summary>
public sealed class TramStopSectionSettings(SectionAsset section) : SectionRows<TramTask>(section)
{
    public TramTask GetTramTask(int index) => Table[index];
}

/// <summary>Looks up the level that has been selected.</summary>
public sealed class TaskGenerator : Component
{
    public required IReadOnlyList<TramStopSectionSettings> TramStopSectionSettings { get; init; }

    public TramTask GenerateTask()
    {
        var (settings, level) = SectionRows.Selected(TramStopSectionSettings);
        return settings.GetTramTask(level - 1);
    }
}
