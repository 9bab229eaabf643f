/*
 * Lists the levels of the counting game as plans in three arrays and joins each array to a
 * playroom and a difficulty per age range. A plain string becomes a level through the implicit
 * conversion of CubesLevel; the first of each array is built with new, because it also sets
 * IsLesson.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Logic.Cubes;

/// <summary>Count the cubes: its house and its levels.</summary>
public static class CubesHouse
{
    /// <summary>Everything is in plain sight.</summary>
    public static readonly CubesLevel[] Rows =
    [
        new("1 1") { IsLesson = true },
        "1 1 1",
        "2 0 2",
        "1 2 1",
        "1 2 2",
        "1c 0 1 1",
        "1 2 3",
        "2c 1 2c",
        "1b 3 2 1b",
        "3c 1 1 3c",
    ];

    /// <summary>Two rows, and the first cubes that can only be reasoned out.</summary>
    public static readonly CubesLevel[] Corners =
    [
        new("1 1 / 1 1") { IsLesson = true },
        "2 1 / 1 0",
        "2 2 / 1 1",
        "2c 1 1 / 1 b 0",
        "3 2 1 / 1 1 0",
        "2 2b 2 / 1 0 1",
        "3 2 / 2 1",
        "3c 2 3c / 1 1 d",
        "2 3 2 1 / 1 2 1 0",
        "3c 2 2 3c / 2 1 1 1b",
    ];

    /// <summary>
    /// Up to three rows deep and four solids high. Even "2 2 / 2 2" hides one of its eight cubes:
    /// the lower left one at the back.
    /// </summary>
    public static readonly CubesLevel[] Piles =
    [
        new("2 2 / 2 2") { IsLesson = true },
        "3 2 1 / 2 1 0 / 1 0 0",
        "3 3 2 / 2 2 1b",
        "2 2 2 / 2 1 1 / 1 1 c",
        "3c 2 3c / 2 2 2 / 1 b 1",
        "4 3 2 1 / 3 2 1 0",
        "3 3 3 / 3 2 2 / 1d 1 1",
        "4 3 2 1 / 3 2 1 b / 2 1 c 0",
        "3c 3 3 3c / 2 2 2 2 / 1b 1 1 1d",
        "4 4 3 3c / 3 3 2 2 / 2 2 1b 1",
    ];

    /// <summary>
    /// Must stay below the three arrays: static initializers run in the order of the text, and
    /// higher up it would take them as null. Corners is rated for all five age ranges, Rows for the
    /// first three, Piles for the last four.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/logic/cubes", "Cubes", "cubes.title",
        frame: new() { PauseLock = PauseLock.AfterClosing, ClosingSeconds = 0.5f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Rows, CubesScene.In(Playroom.Morning)),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), Corners, CubesScene.In(Playroom.Afternoon)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Piles, CubesScene.In(Playroom.Evening)),
        ]);
}
