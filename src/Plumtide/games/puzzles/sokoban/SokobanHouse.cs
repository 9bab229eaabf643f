/*
 * Holds the boards of the garden puzzle as text and groups them into three sections, each pairing
 * one array with a scene builder for its own garden light. A string becomes a SokobanLevel as its
 * array is filled, with " / " between the rows. Each board is square and has one @ and as many o
 * as f; an edit must keep those counts equal, because Sokoban ends only when every flashlight has
 * been placed.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Sokoban;

/// <summary>Light the garden: its house and its boards, each proved solvable by the tests.</summary>
public static class SokobanHouse
{
    /// <summary>Four by four. The first step of the first board is to (1, 2), where the lesson's hand points.</summary>
    public static readonly SokobanLevel[] Patio =
    [
        "@... / ..fo / .f.. / #o..",
        "o... / ..f. / .#.. / .#@#",
        "#..# / ..f. / @... / o#..",
        "o@.. / .### / ..f. / ....",
        "@#.. / .f.. / .... / o##.",
        "o.@. / f.f. / .... / o.##",
        "..#. / .ff. / o... / #.o@",
        "o.o# / .f.. / #f.. / @...",
    ];

    /// <summary>Five by five, with longer ways round.</summary>
    public static readonly SokobanLevel[] Lawn =
    [
        "o...@ / ..... / .##.. / ...f. / ..###",
        "...#. / ..f.. / ..#.. / .@... / ###.o",
        "#.##. / o.... / ..... / @f... / .##..",
        "....# / .@... / .#.f# / o#... / #....",
        "..... / ..@#. / ..ff. / #o.#. / #o.#.",
        "#@..# / .f.o. / #.o.. / .f.#. / ....#",
        "o.o#. / ..##. / ...f. / .f##. / @....",
        "o.#.o / ....@ / .#.f. / ..f.. / ###..",
    ];

    /// <summary>Six by six, with three flashlights.</summary>
    public static readonly SokobanLevel[] Maze =
    [
        "o...## / .f..@. / f#.... / ...f## / #....o / #..o.#",
        "....oo / .f...# / ...... / ##.o## / @.ff## / #.....",
        "###..o / .f..f. / @#.f.. / ##.... / ..#.o. / #.o...",
        "#o#..# / ..f... / .of.@# / ##..f. / ..o#.. / ..#...",
        "#..o.o / #..##. / .@.o#. / .#ff.# / ...f.. / #.....",
        ".o.#.. / o..... / #..#.@ / #..#.. / ##f.f. / .o.f.#",
        ".fo.@. / .f#... / ...... / .##f## / ....#. / ##..oo",
        ".@##.o / ..f... / #.o#.f / ##o#f. / ...... / .....#",
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Patio, Lawn and Maze;
    /// above them it would pass on null arrays. Within each age range the rating never gets easier
    /// from one section to the next: the first goes Medium, VeryHard, NotSupported. CanLose is
    /// false to match Sokoban, which ends only with a win.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/sokoban", "Sokoban", "sokoban.title",
        frame: new() { PauseLock = PauseLock.BeforeClosing, ClosingSeconds = 0.9f, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Medium, Easy, VeryEasy, VeryEasy, VeryEasy), Patio, SokobanScene.In(Garden.Dusk)),
            SectionAsset.Of(2, new(VeryHard, Hard, Medium, Easy, Easy), Lawn, SokobanScene.In(Garden.Evening)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Medium), Maze, SokobanScene.In(Garden.Night)),
        ]);
}
