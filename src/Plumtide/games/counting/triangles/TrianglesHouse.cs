/*
 * Holds the level data of the triangle game and binds each group of levels to a hill. A level is
 * written only as its drawing: a plain string becomes a TrianglesLevel through the implicit
 * conversion, and the longer form is there to set CanLose to false. No answer is stored, because
 * Figure.Of counts the triangles from the lines, so editing a coordinate can change the right
 * number. For example, "0,0 4,0 2,3.4 0,0 / 2,3.4 2,0" gives two halves and the whole, three in
 * all. A malformed point throws only when that level's Figure is first read.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.HowManyFigures;

/// <summary>How many triangles: its house and its levels. Every triangle is counted, those made of smaller ones too.</summary>
public static class TrianglesHouse
{
    /// <summary>One to four, and a miscount only shows them all.</summary>
    public static readonly TrianglesLevel[] Firsts =
    [
        new("0,0 4,0 2,3.4 0,0") { CanLose = false },
        new("0,0 0,3 4,0 4,3 0,0") { CanLose = false },
        new("0,0 3,0 3,3 0,3 0,0 3,3") { CanLose = false },
        new("0,0 4,0 2,4 0,0 / 1,2 3,2") { CanLose = false },
        new("0,0 4,0 2,3.4 0,0 / 2,3.4 2,0") { CanLose = false },
        new("0,0 4,0 4,3 0,3 0,0 4,3 / 0,3 2,5 4,3") { CanLose = false },
        new("0,3 4,3 / 1,0 3,0 / 0,3 1,0 2,3 3,0 4,3") { CanLose = false },
        new("0,3 4,3 / 1,0 5,0 / 0,3 1,0 2,3 3,0 4,3 5,0") { CanLose = false },
    ];

    /// <summary>Triangles inside triangles, five to ten.</summary>
    public static readonly TrianglesLevel[] Inside =
    [
        new("0,0 4,0 2,3.46 0,0 / 2,0 3,1.73 1,1.73 2,0") { CanLose = false },
        new("0,0 4.2,0 2.1,3.4 0,0 / 2.1,3.4 1.4,0 / 2.1,3.4 2.8,0") { CanLose = false },
        "0,0 4,0 2,4 0,0 / 2,4 2,0 / 1,2 3,2",
        "0,0 3,0 3,3 0,3 0,0 3,3 / 3,0 0,3",
        "0,0 6,0 3,5.196 0,0 / 0,3.464 6,3.464 3,-1.732 0,3.464",
        "0,0 4,0 2,3.4 0,0 / 0,0 3,1.7 / 4,0 1,1.7",
        "0,0 4,0 4,3 0,3 0,0 4,3 / 4,0 0,3 / 0,3 2,5 4,3",
        "0,0 4.8,0 2.4,3.4 0,0 / 2.4,3.4 1.2,0 / 2.4,3.4 2.4,0 / 2.4,3.4 3.6,0",
    ];

    /// <summary>Many lines, and a triangle made of many others.</summary>
    public static readonly TrianglesLevel[] Tangles =
    [
        "0,0 4.2,0 2.1,3.6 0,0 / 2.1,3.6 1.4,0 / 2.1,3.6 2.8,0 / 1.05,1.8 3.15,1.8",
        "0,0 4,0 4,3 0,3 0,0 4,3 / 4,0 0,3 / 2,0 2,3",
        "0,0 6,0 3,5.196 0,0 / 1,1.732 5,1.732 / 2,3.464 4,3.464 / 2,0 4,3.464 / 4,0 5,1.732 / 4,0 2,3.464 / 2,0 1,1.732",
        "0,0 4,0 4,3 0,3 0,0 4,3 / 4,0 0,3 / 2,0 2,3 / 0,3 2,5 4,3",
        "0,0 4,0 4,4 0,4 0,0 4,4 / 4,0 0,4 / 2,0 2,4 / 0,2 4,2",
        "0,0 4.2,0 2.1,3.6 0,0 / 2.1,3.6 1.4,0 / 2.1,3.6 2.8,0 / 0.7,1.2 3.5,1.2 / 1.283,2.2 2.917,2.2",
        "0,0 4.8,0 2.4,3.6 0,0 / 2.4,3.6 1.2,0 / 2.4,3.6 2.4,0 / 2.4,3.6 3.6,0 / 1.2,1.8 3.6,1.8",
        "0,3 -2.853,0.927 -1.763,-2.427 1.763,-2.427 2.853,0.927 0,3 / 0,3 -1.763,-2.427 2.853,0.927 -2.853,0.927 1.763,-2.427 0,3",
    ];

    /// <summary>
    /// This must stay below the three arrays: static initialisers run in the order they are
    /// written, so above them it would pass null for the levels. Each section gives five
    /// complexities, one per age range; section 1 is not supported for the last two and section 3
    /// not for the first.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/triangles", "Triangles", "triangles.title",
        frame: new() { PauseLock = PauseLock.BeforeClosing },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Firsts, TrianglesScene.On(StarryHill.Evening)),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), Inside, TrianglesScene.On(StarryHill.Night)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Tangles, TrianglesScene.On(StarryHill.Midnight)),
        ]);
}
