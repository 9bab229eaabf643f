/*
 * Holds the odd-one-out levels as short texts and passes them, in three sections, to
 * WhoIsOddScene.Build. A level names four pictures, then gives four identifiers in the same order,
 * then the identifier of the odd card. That last number is a value and not a position: in
 * "ball:green ball:yellow ball:yellow ball:yellow" with "2 1 1 1" it is 2, which is the first
 * card. The odd identifier must occur once in its list, because a tap is judged by identifier
 * alone and a second card with it would also win.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>Odd one out: its house and its levels.</summary>
public static class WhoIsOddHouse
{
    /// <summary>Three are the same, and one has another colour or another shape.</summary>
    public static readonly WhoIsOddLevel[] Looks =
    [
        new("balloon:red balloon:red balloon:blue balloon:red", "0 0 1 0", 1),
        new("ball:green ball:yellow ball:yellow ball:yellow", "2 1 1 1", 2),
        new("heart:pink heart:pink heart:pink star:pink", "1 1 1 2", 2),
        new("apple banana apple apple", "0 1 0 0", 1),
        new("fish:orange fish:orange fish:orange fish:blue", "3 3 3 4", 4),
        new("star:yellow star:yellow star:plum star:yellow", "0 0 1 0", 1),
        new("duck ladybug duck duck", "5 6 5 5", 6),
        new("car:blue car:blue car:blue ball:blue", "1 1 1 0", 0),
    ];

    /// <summary>Every picture is different; three of them belong to one family.</summary>
    public static readonly WhoIsOddLevel[] Families =
    [
        new("apple pear car:blue banana", "1 1 2 1", 2),
        new("rocket duck fish:orange snail", "3 4 4 4", 3),
        new("car:green strawberry boat rocket", "2 1 2 2", 1),
        new("ladybug banana pear strawberry", "7 8 8 8", 7),
        new("snail fish:plum ladybug banana", "0 0 0 1", 1),
        new("boat car:yellow apple rocket", "2 2 3 2", 3),
        new("pear duck apple strawberry", "1 2 1 1", 2),
        new("fish:green boat duck snail", "4 5 4 4", 5),
    ];

    /// <summary>The odd one looks much like the others: it faces the other way, or only its colour is different.</summary>
    public static readonly WhoIsOddLevel[] Details =
    [
        new("fish:blue fish:blue fish:blue> fish:blue", "0 0 1 0", 1),
        new("balloon:red heart:red ball:red heart:green", "0 0 0 1", 1),
        new("duck> duck duck duck", "2 1 1 1", 2),
        new("balloon:plum apple ball:plum star:plum", "0 1 0 0", 1),
        new("snail snail snail> snail", "3 3 4 3", 4),
        new("fish:orange fish:green fish:plum fish:yellow>", "1 1 1 2", 2),
        new("car:red> car:blue car:green car:yellow", "6 5 5 5", 6),
        new("ball:pink ball:pink ball:pink balloon:pink", "2 2 2 3", 3),
    ];

    /// <summary>
    /// House reads the three arrays while the class is initialised, so it must stay below them, or
    /// it would get null for them. ClosingSeconds is also the wait before the crowd's cheer in
    /// WhoIsOdd, so changing it moves that sound too.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/puzzles/whoisodd", "WhoIsOdd", "whoisodd.title",
        frame: new() { ClosingSeconds = 2 },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Looks, WhoIsOddScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Families, WhoIsOddScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), Details, WhoIsOddScene.Build),
        ]);
}
