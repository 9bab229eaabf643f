using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Logic.TramStop;

/// <summary>The tram stop: its house and its levels.</summary>
public static class TramStopHouse
{
    /// <summary>Counting out up to five, into an empty tram.</summary>
    public static readonly TramTask[] UpToFive =
        [new(1, 1), new(2, 2), new(2, 3), new(3, 3), new(3, 4), new(4, 4), new(4, 5), new(5, 5)];

    /// <summary>Counting on from the few that are already in.</summary>
    public static readonly TramTask[] UpToSeven =
    [
        new(3, 4, 1, 1), new(4, 5, 1, 2), new(5, 5, 2, 3), new(5, 6, 1, 3),
        new(6, 6, 0, 2), new(6, 7, 2, 4), new(7, 7, 3, 5), new(7, 7, 1, 3),
    ];

    /// <summary>Making up the difference, with two decks of five to reckon by.</summary>
    public static readonly TramTask[] UpToTen =
    [
        new(6, 7, 2, 4), new(7, 8, 3, 5), new(8, 8, 2, 5), new(8, 9, 4, 6),
        new(8, 9, 2, 4), new(9, 9, 3, 6), new(9, 10, 3, 6), new(9, 10, 2, 4),
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/logic/tram", "TramStop", "tram.title",
        frame: new() { PauseLock = PauseLock.Never, ClosingSeconds = 0.5f, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, NotSupported, NotSupported, NotSupported), UpToFive, In(Street.Morning)),
            SectionAsset.Of(2, new(Hard, Easy, VeryEasy, NotSupported, NotSupported), UpToSeven, In(Street.Autumn)),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), UpToTen, In(Street.Evening)),
        ]);

    public static IReadOnlyList<TramStopSectionSettings> Settings { get; } = [.. House.Sections.Select(section => new TramStopSectionSettings(section))];

    // One scene serves every level: the game reads its row from the game state.
    static Action<Scene, TramTask> In(Street street) => (scene, _) => TramStopScene.Build(scene, street);
}
