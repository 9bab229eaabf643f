/*
 * Lists the weighing levels as short texts and passes them, in three sections, to
 * WeighingScene.Build. The WeighingLevel constructor parses them while this class is initialised,
 * so a balance without its comparison sign throws then, not when its level opens. The last number
 * is the zero-based place of the right option, which becomes its button's identifier: for "pumpkin
 * = melon apple, melon = 2*apple" it is 3, the fourth option, 3*apple. Options come in twos or
 * fours, because Rows is half their count and the deal puts two buttons on a row.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Weighing;

/// <summary>Weighing: its house and its levels.</summary>
public static class WeighingHouse
{
    /// <summary>One balance leans; which is heavier, or lighter?</summary>
    public static readonly WeighingLevel[] Heavier =
    [
        new("melon > apple", "? > apple", "melon, apple", 0),
        new("pear < pumpkin", "pear < ?", "pear, pumpkin", 1),
        new("cherry < banana", "? < banana", "banana, cherry", 1),
        new("carrot > cherry", "carrot > ?", "cherry, carrot", 0),
        new("pumpkin > melon", "? > melon", "melon, pumpkin", 1),
        new("apple > cherry", "apple > ?", "cherry, apple", 0),
        new("melon > apple, apple > cherry", "? > apple", "cherry, melon", 1),
        new("pumpkin > carrot, carrot > cherry", "? < carrot", "cherry, pumpkin", 0),
    ];

    /// <summary>A level balance says what one thing weighs in others; how many are needed for more?</summary>
    public static readonly WeighingLevel[] HowMany =
    [
        new("melon = 2*apple", "2*melon = ?", "3*apple, 4*apple, 2*apple, 5*apple", 1),
        new("pumpkin = 3*carrot", "? = 2*pumpkin", "5*carrot, 3*carrot, 4*carrot, 6*carrot", 3),
        new("pear = 2*cherry", "3*pear = ?", "6*cherry, 4*cherry, 5*cherry, 3*cherry", 0),
        new("melon = 3*apple", "2*melon = ?", "5*apple, 3*apple, 6*apple, 4*apple", 2),
        new("apple = 2*cherry", "? = 2*apple", "2*cherry, 4*cherry, 3*cherry, 5*cherry", 1),
        new("pumpkin = melon apple, melon = 2*apple", "pumpkin = ?", "2*apple, 4*apple, 5*apple, 3*apple", 3),
        new("melon = 4*pear", "melon pear = ?", "5*pear, 3*pear, 4*pear, 6*pear", 0),
        new("2*apple = 3*cherry", "4*apple = ?", "4*cherry, 5*cherry, 8*cherry, 6*cherry", 3),
    ];

    /// <summary>Two or three balances to be read together.</summary>
    public static readonly WeighingLevel[] Chains =
    [
        new("melon = 2*pear, pear = 2*cherry", "melon = ?", "2*cherry, 4*cherry, 3*cherry, 6*cherry", 1),
        new("pumpkin = 2*melon, melon = 3*apple", "? = pumpkin", "4*apple, 5*apple, 8*apple, 6*apple", 3),
        new("pumpkin > melon, melon > carrot, carrot > cherry", "? > melon", "carrot, pumpkin, cherry, melon", 1),
        new("pumpkin > melon, melon > carrot, carrot > cherry", "carrot > ?", "cherry, melon, pumpkin, carrot", 0),
        new("apple pear = melon, pear = apple", "melon = ?", "apple, 3*apple, 2*apple, 4*apple", 2),
        new("pumpkin = 2*melon, melon = apple pear, pear = apple", "pumpkin = ?", "3*apple, 5*apple, 6*apple, 4*apple", 3),
        new("2*carrot = pear, 2*pear = melon", "? = melon", "4*carrot, 2*carrot, 3*carrot, 6*carrot", 0),
        new("2*pumpkin = 3*melon, melon = 2*apple", "2*pumpkin = ?", "4*apple, 6*apple, 5*apple, 8*apple", 1),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so House has to stay below the three arrays, or it
    /// would be built with null in their place. The five ratings of a section never get harder from
    /// left to right. NotSupported leaves a section out of that slot: the first slot has Heavier
    /// and HowMany, the last two have HowMany and Chains.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/weighing", "Weighing", "weighing.title",
        frame: new() { ClosingSeconds = 0.6f, ClosingHasToken = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Heavier, WeighingScene.Build),
            SectionAsset.Of(2, new(VeryHard, Medium, Easy, VeryEasy, VeryEasy), HowMany, WeighingScene.Build),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Medium, Easy, Easy), Chains, WeighingScene.Build),
        ]);
}
