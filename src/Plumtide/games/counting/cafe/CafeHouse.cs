using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide.Cafe;

/// <summary>The café: its house, and the level tables that its one scene looks up.</summary>
public static class CafeHouse
{
    /// <summary>Counting on to ten, one lamp missing.</summary>
    public static readonly CafeLevelSettings[] OneGap = CafeSectionSettings.Rows(
        "1 2 [3] | 5",
        "1 2 3 [4] | 2",
        "[1] 2 3 4 | 5",
        "2 3 [4] 5 | 6 1",
        "3 4 5 [6] | 2 8",
        "[5] 6 7 8 | 4 9",
        "4 5 6 [7] 8 | 3 9",
        "6 7 [8] 9 10 | 5 7");

    /// <summary>Two or three lamps missing, up to twenty.</summary>
    public static readonly CafeLevelSettings[] FewGaps = CafeSectionSettings.Rows(
        "1 [2] 3 [4] 5 | 6",
        "[3] 4 5 [6] | 2 7",
        "5 [6] 7 [8] 9 | 4 10",
        "[7] 8 [9] 10 11 | 6",
        "10 [11] 12 [13] 14 | 15 9",
        "[12] 13 14 [15] 16 | 11 17",
        "2 [3] [4] 5 6 7 | 8 1",
        "14 15 [16] 17 [18] [19] 20 | 13");

    /// <summary>Counting in twos, fives and tens, and backwards.</summary>
    public static readonly CafeLevelSettings[] Steps = CafeSectionSettings.Rows(
        "2 4 [6] 8 [10] | 7 12",
        "[5] 10 15 [20] 25 | 30 12",
        "10 [20] 30 [40] 50 | 60 35",
        "5 4 [3] 2 [1] | 6 0",
        "1 3 [5] 7 [9] | 6 11",
        "20 [18] 16 [14] 12 | 15 10",
        "[10] 20 [30] 40 [50] 60 | 70 25",
        "3 6 [9] 12 [15] 18 | 10 21");

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/cafe", "Cafe", "cafe.title",
        // The lamps stay lit for three seconds before the pause locks and the result comes; a café row is never lost.
        frame: new() { PauseLock = PauseLock.AfterClosing, ClosingSeconds = 3, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), OneGap, Build),
            SectionAsset.Of(2, new(Hard, Easy, VeryEasy, VeryEasy, NotSupported), FewGaps, Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), Steps, Build),
        ]);

    public static IReadOnlyList<CafeSectionSettings> Settings { get; } = [.. House.Sections.Select(section => new CafeSectionSettings(section))];

    // One scene serves every level: the game reads its row from the game state.
    static void Build(Scene scene, CafeLevelSettings _) => CafeScene.Build(scene);
}
