/*
 * Holds the puzzle's levels as three tables of plain data and offers them as one section group,
 * whose sections all hand their levels to StarsScene.Build. In a level, the arrow ends are
 * zero-based indexes into its list of places, so adding or reordering places means renumbering the
 * arrows. In "1>0 1>2" with stars 4, 1 and 2, the 4 must go into the middle slot. A level is won
 * only when all its arrows are correct, and equal numbers make an arrow wrong, so the numbers must
 * allow such a filling; spare stars may stay in the row.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>Bigger to smaller: its house and its levels.</summary>
public static class StarsHouse
{
    /// <summary>Two to four slots in a row, and numbers up to five.</summary>
    public static readonly StarsLevel[] Row =
    [
        new("0,0 1,0 2,0", "0>1 1>2", 2, 5, 1),
        new("0,0 1,0", "1>0", 3, 1),
        new("0,0 1,0 2,0", "1>0 1>2", 4, 1, 2),
        new("0,0 1,0 2,0", "0>1 2>1", 2, 5, 3),
        new("0,0 1,0 2,0", "2>1 1>0", 3, 1, 2),
        new("0,0 1,0 1,1", "0>1 2>1", 1, 4, 3),
        new("0,0 1,0 2,0 3,0", "0>1 1>2 2>3", 2, 4, 1, 3),
        new("0,1 1,1 1,0", "0>1 1>2", 1, 5, 3),
    ];

    /// <summary>Branches and squares, numbers up to ten, and sometimes a star too many.</summary>
    public static readonly StarsLevel[] Branches =
    [
        new("0,0 1,0 2,0 3,0", "0>1 2>1 2>3", 2, 7, 4, 9, 6),
        new("0,0 1,0 0,1 1,1", "2>0 0>1 3>1 2>3", 3, 8, 1, 6),
        new("0,0 1,0 2,0 1,1", "3>1 1>0 1>2", 2, 9, 5, 4, 7),
        new("0,0 1,0 2,0 3,0", "1>0 1>2 3>2", 10, 6, 8, 3),
        new("0,1 1,1 2,1 2,0", "0>1 1>2 3>2", 4, 7, 1, 9, 6),
        new("0,0 1,0 2,0 3,0 4,0", "0>1 1>2 2>3 3>4", 8, 3, 10, 5, 1),
        new("0,0 1,0 2,0 0,1 1,1", "3>0 0>1 4>1 1>2 3>4", 6, 2, 9, 4, 7, 1),
        new("0,0 1,0 2,0 1,1", "0>1 2>1 1>3", 5, 2, 8, 6, 3),
    ];

    /// <summary>Two rows of slots, numbers up to twenty, spare stars and twins.</summary>
    public static readonly StarsLevel[] Sky =
    [
        new("0,0 1,0 2,0 0,1 1,1 2,1", "3>0 0>1 1>2 3>4 4>5 5>2", 12, 5, 17, 9, 3, 14),
        new("0,0 1,0 2,0 3,0 4,0", "1>0 1>2 3>2 3>4", 11, 4, 15, 6, 19, 2),
        new("0,1 1,1 2,1 1,2 1,0", "0>1 2>1 3>1 1>4", 8, 13, 3, 20, 16, 10),
        new("0,0 1,0 2,0 3,0 0,1 3,1", "4>0 0>1 2>1 2>3 3>5", 7, 18, 2, 12, 15, 9),
        new("0,0 1,0 2,0 0,1 1,1 2,1", "0>1 2>1 3>0 4>3 4>5 5>2 4>1", 16, 6, 11, 20, 3, 9, 14),
        new("0,0 1,0 2,0 3,0 4,0 2,1", "0>1 1>2 3>2 4>3 5>2", 10, 17, 1, 13, 5, 8),
        new("0,1 1,1 2,1 3,1 1,0 2,0", "0>1 1>2 2>3 1>4 5>2 4>5", 19, 4, 12, 7, 15, 9, 2),
        new("0,0 1,0 2,0 0,1 1,1 2,1", "0>1 1>2 3>4 5>4 0>3 2>5", 14, 14, 6, 18, 3, 11),
    ];

    /// <summary>
    /// Must stay below the three tables: static initializers run in textual order, so placed above
    /// them it would receive null arrays. ClosingSeconds follows the lighting of the stars, which
    /// takes 0.25 s for each star, spare ones included: three stars give 0.75 s and then the 1.5 s
    /// wait.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/stars", "FromBiggerToSmaller", "stars.title",
        frame: new() { PauseLock = PauseLock.BeforeClosing, ClosingSeconds = 1.5f, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Medium, Easy, VeryEasy, VeryEasy, VeryEasy), Row, StarsScene.Build),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), Branches, StarsScene.Build),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Sky, StarsScene.Build),
        ]);
}
