using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The fogged labyrinth: its house and its mazes. Each row is a maze's rows from the top, split at '/': '#' hedge, '.' path,
/// 'S' start, 'C' candy, and an obstacle's letter (R rock, M mushroom, L log, B bramble, P pond) with '+' on its other cells.
/// </summary>
public static class LabyrinthHouse
{
    /// <summary>A short garden path with one or two things in the way.</summary>
    public static readonly LabyrinthLevel[] GardenPath =
    [
        "S.R../#.#../#...C",
        "S..../.##M./...#C",
        "..S../.#R#./C....",
        "S.#.C/.R#../....M",
        "S...../.#M#R./.#...C/......",
        "C..#../R#...B/....#+/S.....",
        "S.L+../....#./.#M..C",
        "..S.../.#.#R./.B...#/.+#..C",
    ];

    /// <summary>Hedges that branch, with logs and brambles of two cells.</summary>
    public static readonly LabyrinthLevel[] HedgeMaze =
    [
        "S.....#/.#R#M.#/.#..#../...B.#./##.+..C",
        "..#.C../.L+.#R./.#....#/S..B#../.#.+...",
        "S..#M../R#...#./...#L+./#B.#..C/#+.....",
        "C.M.#../.#..B../..#.+#./R...#../##S....",
        "S#..R../..#.#.C/.L+...#/.#..B#./...#+..",
        "..R..#S/.#.#.../.B..L+./.+#..../C...#M.",
        "S..M..#/.##..B./.#R#.+./...#..C/.#...##",
        "...#..C/.#M.L+./..#..../B.#.R../+S..#..",
    ];

    /// <summary>The great maze, with a pond of four cells and long ways round.</summary>
    public static readonly LabyrinthLevel[] GreatMaze =
    [
        "S...#....C/.#R.#.L+../.#......M./..#B...#../.#.+.#P+../...#..++..",
        "..M...#..S/.#.##.#.#./.P+.R..B../.++.#.#+../........../C#.L+#.R..",
        "S..#....../.#...#L+#./...B#.R..C/#.#+..#.#./...#.P+.../.R...++.#.",
        "C.#......S/.#..R#.##./...#...B../#L+.##.+#./.#....P+../...M#.++..",
        "S#......#./...#R#...C/.#B....#../.#+.#L+.#./...#...P+./##...#.++.",
        "S..#...M.C/.#...#.#../.L+#B..#R./...#+.P+../#R.#..++#./....#.....",
        "S...#M..../.#.#...#.C/..B..R..#./.#+...#L+./..#..P+..#/R...#++...",
        ".........C/.P+#.R.#M./.++.B.#..M/S#..+...#./..#.#L+.../.M...R..#.",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/labyrinth", "MemoryLabyrinth", "labyrinth.title",
        frame: new()
        {
            PauseLock = PauseLock.Never,
            ClosingSeconds = 1.5f,
            SuccessDialog = ResultDialogs.LabyrinthSuccess,
            FailureDialog = ResultDialogs.LabyrinthFailure,
        },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), GardenPath, LabyrinthScene.Build),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, NotSupported), HedgeMaze, LabyrinthScene.Build),
            SectionAsset.Of(3, new(NotSupported, Hard, Medium, Easy, VeryEasy), GreatMaze, LabyrinthScene.Build),
        ]);
}
