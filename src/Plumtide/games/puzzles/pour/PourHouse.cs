using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Pour;

/// <summary>The water jugs: their house and their levels. Which jar ends with the amount changes from level to level.</summary>
public static class PourHouse
{
    /// <summary>Fill one jar and share it with the other: two moves.</summary>
    public static readonly PourLevel[] Sharing =
    [
        "2 3 = 1",
        "4 1 = 3",
        "1 3 = 2",
        "5 2 = 3",
        "3 4 = 1",
        "2 5 = 3",
        "4 3 = 1",
        "6 2 = 4",
    ];

    /// <summary>Back and forth: a jar filled twice, or emptied in between.</summary>
    public static readonly PourLevel[] BackAndForth =
    [
        "3 5 = 1",
        "2 5 = 1",
        "4 2 3 = 1 x2",
        "5 3 = 1",
        "2 7 = 3",
        "4 3 = 2",
        "3 7 = 1",
        "5 2 = 1",
    ];

    /// <summary>The old riddles: six moves and more.</summary>
    public static readonly PourLevel[] Riddles =
    [
        "3 5 = 4",
        "5 3 = 4",
        "8:8 5 3 = 4 x2",
        "7 4 = 2",
        "4 9 = 6",
        "7 3 = 5",
        "9 4 = 6",
        "10:10 7 3 = 5 x2",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/pour", "PourWater", "pour.title",
        frame: new() { ClosingSeconds = 2, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Sharing, PourScene.In(Garden.Spring)),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), BackAndForth, PourScene.In(Garden.Summer)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Riddles, PourScene.In(Garden.Orchard)),
        ]);
}
