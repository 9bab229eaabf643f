/*
 * Defines three tables of levels and hands each to SequenceScene.Build as a numbered section with
 * five complexity values. SequenceLevel turns an entry into its row and options, and the second
 * and third tables pass through WithLookalikes first. Every initial must match exactly one kind or
 * colour, case included, and a length must lie between 7 and 14, the lengths for which routes are
 * built.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Logic.Sequence;

/// <summary>Continue the sequence: its house and its levels.</summary>
public static class SequenceHouse
{
    /// <summary>Two friends take turns, and at the end three.</summary>
    public static readonly SequenceLevel[] Turns =
    [
        new("ST", "rb", 7),
        new("DG", "yg", 8),
        new("G", "br", 7),
        new("TC", "g", 8),
        new("GS", "oy", 8, Hidden: 2),
        new("SSD", "bbo", 7),
        new("TGG", "ryy", 9),
        new("D", "ggr", 9),
        new("CCTT", "rrbb", 9),
        new("SGT", "ybr", 9),
    ];

    /// <summary>Longer patterns, with more to fill in.</summary>
    public static readonly SequenceLevel[] Groups = WithLookalikes(
    [
        new("DTS", "rgb", 8),
        new("G", "ybr", 9, Hidden: 2),
        new("CST", "o", 9, Hidden: 2),
        new("TTG", "ggy", 9, Hidden: 2),
        new("SDD", "brr", 10, Hidden: 3),
        new("GGSS", "bbyy", 11, Hidden: 2),
        new("TDTS", "rgry", 10, Hidden: 2),
        new("CGGT", "obbg", 11, Hidden: 2),
        new("SSSD", "rrrb", 12, Hidden: 3),
        new("DSGT", "gyrb", 12, Hidden: 3),
    ]);

    /// <summary>Kind and colour each go their own way.</summary>
    public static readonly SequenceLevel[] Threads = WithLookalikes(
    [
        new("SSTT", "rb", 9),
        new("GD", "yygg", 10, Hidden: 2),
        new("TTC", "brr", 9, Hidden: 2),
        new("SDDS", "ggoo", 11, Hidden: 2),
        new("GTGC", "rybb", 11, Hidden: 3),
        new("ST", "rgb", 13),
        new("DGT", "yb", 14, Hidden: 2),
        new("SSGTT", "rbrbg", 13, Hidden: 3),
        new("CCG", "go", 14, Hidden: 2),
        new("TDS", "bbyyrr", 14, Hidden: 2),
    ]);

    /// <summary>
    /// Static initializers run from top to bottom, so the three tables must stay above this
    /// property, or they would still be null here.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/logic/sequence", "Sequence", "sequence.title",
        frame: new() { ClosingSeconds = 2 },
        sections:
        [
            SectionAsset.Of(1, new(Medium, Easy, VeryEasy, NotSupported, NotSupported), Turns, SequenceScene.Build),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), Groups, SequenceScene.Build),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Hard, Medium, Easy), Threads, SequenceScene.Build),
        ]);

    /// <summary>
    /// Makes flagged copies and leaves the given levels as they are. In the first level of Groups
    /// the answer is a green triangle, so the flag puts a red triangle and a green donut ahead of
    /// the other wrong options.
    /// </summary>
    static SequenceLevel[] WithLookalikes(SequenceLevel[] levels) =>
        [.. levels.Select(level => level with { HasLookalikes = true })];
}
