/*
 * Sets out the painting game as data: three tables of pictures, the house whose three sections
 * play them, and the paints that each section may offer. Each section builds its scene through
 * PaintingScene.In with a studio of its own. The scene hands Settings to TaskGenerator, which
 * takes the selected section's entry from it to create the picture and draw the colours of a
 * question. Static members are set in the order they are written, so the tables must stay above
 * House, and House above Settings.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Logic.Painting.PaintColors;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Logic.Painting;

/// <summary>Painting: its house and its pictures, each richer than the one before.</summary>
public static class PaintingHouse
{
    /// <summary>Two to four parts, in the four first colours.</summary>
    public static readonly PaintLevel[] FirstColors =
    [
        new("apple", RED, GREEN),
        new("fish", YELLOW, BLUE),
        new("flower", RED, YELLOW, GREEN),
        new("house", YELLOW, RED, BLUE),
        new("sailboat", RED, YELLOW, BLUE, GREEN),
        new("butterfly", BLUE, YELLOW, RED, GREEN),
    ];

    /// <summary>Three to six parts, with orange and violet.</summary>
    public static readonly PaintLevel[] MoreColors =
    [
        new("ice-cream", ORANGE, VIOLET, RED),
        new("car", RED, BLUE, VIOLET, YELLOW),
        new("parrot", RED, BLUE, YELLOW, GREEN),
        new("rocket", BLUE, RED, YELLOW, VIOLET, ORANGE),
        new("cake", YELLOW, VIOLET, RED, BLUE, ORANGE),
        new("train", RED, BLUE, VIOLET, ORANGE, YELLOW, GREEN),
    ];

    /// <summary>Five to eight parts, with black and white as well.</summary>
    public static readonly PaintLevel[] AllColors =
    [
        new("snowman", WHITE, BLACK, ORANGE, RED, BLUE),
        new("penguin", BLACK, WHITE, ORANGE, YELLOW, RED),
        new("lighthouse", WHITE, RED, YELLOW, BLUE, GREEN, BLACK),
        new("bus", YELLOW, BLUE, BLACK, GREEN, RED, WHITE),
        new("rainbow", RED, ORANGE, YELLOW, GREEN, BLUE, VIOLET, WHITE),
        new("robot", WHITE, BLUE, ORANGE, VIOLET, BLACK, RED, YELLOW, GREEN),
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/logic/painting", "Painting", "painting.title",
        frame: new() { PauseLock = PauseLock.Never, ClosingSeconds = 0.5f, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), FirstColors, PaintingScene.In(Studio.Morning)),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), MoreColors, PaintingScene.In(Studio.Afternoon)),
            SectionAsset.Of(3, new(Hard, Medium, Easy, VeryEasy, VeryEasy), AllColors, PaintingScene.In(Studio.Evening)),
        ]);

    /// <summary>
    /// Pairs each section with paints that cover its pictures' colours.
    /// TaskGenerator.GenerateColors takes the right colour out of the list and draws the others
    /// without putting them back, so a list needs at least as many paints as a question has
    /// colours. With the first list, asking for RED leaves YELLOW, BLUE and GREEN: enough for four
    /// colours, and a fifth would find the pool empty.
    /// </summary>
    public static IReadOnlyList<PaintingSectionSettings> Settings { get; } =
    [
        new(House.Sections[0], [RED, YELLOW, BLUE, GREEN]),
        new(House.Sections[1], [RED, YELLOW, BLUE, GREEN, ORANGE, VIOLET]),
        new(House.Sections[2], Paints.All),
    ];
}
