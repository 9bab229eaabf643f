/*
 * Holds the game's levels as text and binds them to sections. Each string becomes a DinosaursLevel
 * through that record's implicit conversion, which parses it at once, so a misspelt kind or a
 * malformed number throws while this class is initialised, not when the level is opened. The order
 * of entries is the order of flashing, and their count is the right answer: "rex -7,-2.9 0.75 /
 * horns -2.8,-2 0.7 < / longneck 1,-2.6 0.7" flashes rex, horns, longneck and expects 3. An entry
 * added to or removed from a picture therefore changes its answer with no other edit.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>How many dinosaurs: its house and its levels, each a picture of dinosaurs in the order in which they light up.</summary>
public static class DinosaursHouse
{
    /// <summary>A few, apart from one another. The first five forgive a miscount.</summary>
    public static readonly DinosaursLevel[] Few =
    [
        "rex -2.6,-2.6 1.1",
        "longneck -6.5,-2.6 0.8 / horns 0.4,-2.4 0.9",
        "plates -6.4,-2.9 0.8 / wings -2.6,2.2 0.8 / club 0.9,-2.2 0.8",
        "rex -7,-2.9 0.75 / horns -2.8,-2 0.7 < / longneck 1,-2.6 0.7",
        "wings -6.2,2.4 0.7 / club -6,-2.6 0.8 / plates -1.6,-1.6 0.7 / wings 0.4,2.55 0.6 <",
        "longneck -7,-2.8 0.75 / rex -3.6,-1.5 0.6 < / horns -0.4,-3 0.7 / plates 1.6,-0.9 0.55 < / wings -3,2.55 0.6",
        "club -7.4,-2.9 0.7 / plates -6,-0.9 0.55 / rex -2.6,-2.8 0.7 / wings -1,2.55 0.6 < / longneck 1.6,-1.5 0.6 < / horns 2.2,-3.1 0.5",
        "wings -7,2.65 0.55 / rex -7.2,-2.9 0.7 / horns -3.9,-1.2 0.55 / longneck -1.2,-3 0.7 < / club 1.8,-0.9 0.55 / plates 1.4,-3.1 0.55 < / wings -2.2,2.2 0.5 <",
    ];

    /// <summary>More of them, of all sizes, and the first that stand in front of one another.</summary>
    public static readonly DinosaursLevel[] Herd =
    [
        "longneck -7,-2.8 0.8 / rex -5,-2.9 0.7 < / horns -1.4,-2.5 0.75 / wings 0.4,2.4 0.7",
        "plates -7.4,-2.9 0.7 / plates -5.2,-2.2 0.5 < / club -1.8,-3 0.7 / rex 0.4,-2.4 0.65 < / wings -4,2.55 0.6",
        "rex -7.4,-3 0.8 / longneck -4.8,-2.4 0.75 / horns -1.2,-3.1 0.7 < / wings -6.6,2.65 0.55 / wings -2,2.75 0.5 < / club 1.9,-1.2 0.5",
        "horns -7.2,-2.6 0.7 / horns -4.4,-3 0.7 < / longneck -2.2,-2.6 0.8 / plates 0.6,-1.4 0.55 / rex 1.9,-3.1 0.6 < / wings -5,2.55 0.6",
        "club -7.6,-3 0.65 / rex -5.6,-2.2 0.75 / plates -2.4,-3 0.7 < / longneck -0.2,-2.2 0.7 < / wings -7,2.65 0.55 / wings -3,2.6 0.55 < / horns 2,-3.1 0.5",
        "longneck -7.6,-2.4 0.7 / longneck -5.2,-3 0.8 / rex -2,-2.2 0.7 < / horns 0.4,-3.1 0.65 / club 1.8,-1.2 0.5 < / wings -2.4,2.55 0.6 / wings 1,2.7 0.5 <",
        "rex -7.6,-3 0.75 / plates -5.6,-2 0.6 < / club -3.2,-3 0.6 / longneck -1.6,-2.2 0.7 / horns 1,-3 0.6 < / wings -6.4,2.65 0.55 / wings -3.6,2.4 0.5 < / rex 2,-1 0.45",
        "horns -7.8,-2.8 0.6 / rex -6,-2.2 0.65 < / longneck -3.8,-3 0.75 / plates -1.2,-2.2 0.6 / club 0.8,-3.1 0.6 < / wings -7,2.75 0.5 / wings -4.2,2.6 0.55 < / wings -1,2.75 0.5 / plates 2.4,-1.2 0.45 <",
    ];

    /// <summary>A crowd whose outlines cross: each has to be followed from head to tail.</summary>
    public static readonly DinosaursLevel[] Crowd =
    [
        "longneck -6.4,-2.8 0.85 / rex -5.2,-2.6 0.75 < / horns -2.6,-2.9 0.75 / plates -1.2,-2.2 0.65 < / wings -4.4,1.6 0.7 / wings -3.4,2.55 0.6 < / club 1.6,-2.6 0.6",
        "rex -7.2,-2.9 0.8 / rex -6,-2.4 0.6 < / longneck -3.6,-2.8 0.85 / club -2.6,-2.9 0.6 < / horns -0.2,-2.4 0.7 / plates 1.2,-3 0.6 < / wings -5.8,1.85 0.6 / wings -4.8,2.65 0.55 <",
        "plates -7.6,-3 0.75 / horns -6.2,-2.5 0.7 < / longneck -4.8,-3 0.9 / rex -2.4,-2.4 0.75 < / club -1.2,-3 0.65 / plates 0.6,-2.2 0.6 / horns 1.8,-3.1 0.55 < / wings -3.6,1.75 0.65 / wings -2.4,2.65 0.55 <",
        "longneck -7.6,-2.9 0.8 / longneck -6.2,-2.4 0.7 < / rex -4.2,-2.8 0.8 / rex -3,-2.4 0.65 < / horns -1.2,-3 0.7 / club 0.2,-2.4 0.6 < / plates 1.8,-3.1 0.6 / wings -5.2,1.75 0.6 / wings -4,2.55 0.6 < / wings -0.8,2.6 0.55",
        "club -7.6,-3.1 0.7 / plates -6.8,-2.4 0.7 < / rex -5.2,-2.9 0.8 / longneck -3.4,-2.5 0.85 < / horns -1.8,-3 0.7 / horns -0.6,-2.3 0.6 < / rex 1.2,-3 0.65 / plates 2,-1.9 0.5 < / wings -5.6,2.55 0.6 / wings -2.6,2.55 0.6 <",
        "rex -7.4,-2.9 0.75 / rex -6.4,-2.3 0.65 < / rex -5.2,-3 0.6 / longneck -3.4,-2.9 0.85 / longneck -2.2,-2.3 0.7 < / horns -0.4,-3 0.7 / club 0.8,-2.3 0.6 < / plates 2,-3.1 0.55 / wings -6,1.85 0.6 / wings -4.8,2.65 0.55 < / wings -1.6,2.6 0.55",
        "plates -7.8,-2.9 0.7 / plates -6.8,-2.3 0.6 < / club -5.6,-3.1 0.65 / horns -4.2,-2.4 0.7 < / longneck -3,-3 0.85 / rex -1.6,-2.4 0.75 < / rex -0.4,-3.1 0.65 / horns 1.2,-2.3 0.6 / club 2.2,-3.1 0.5 < / wings -5.4,1.85 0.6 / wings -4.2,2.65 0.55 < / wings -1.2,2.55 0.6",
        "longneck -7.5,-3 0.75 / longneck -6.6,-2.4 0.65 < / rex -5.4,-3 0.75 / horns -4,-2.3 0.65 < / club -2.8,-3.1 0.65 / plates -1.8,-2.3 0.65 < / rex -0.4,-2.9 0.7 / horns 0.8,-2.3 0.55 < / plates 2,-3.1 0.5 / wings -6,2.65 0.55 / wings -4.6,1.9 0.55 < / wings -2,2.75 0.5 / wings -0.6,2.1 0.5 <",
    ];

    /// <summary>
    /// Must stay below Few, Herd and Crowd: static initialisers run from top to bottom, so placed
    /// above them it would hand null level arrays to the sections. Each section joins one array to
    /// the scene builder that In returns for one valley, so all levels of a section share a
    /// backdrop. The five complexities stand one per age range; section 1 is not supported in the
    /// last two, section 3 in the first. Forgiving a miscount is not set here: HowManyDinosaurs
    /// allows it for level ids below 6 of the group's first active section, so check that rule when
    /// moving sections or levels.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/dinosaurs", "Dinosaurs", "dinosaurs.title",
        frame: new() { PauseLock = PauseLock.AfterClosing, ClosingSeconds = 0.5f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Few, DinosaursScene.In(Valley.Morning)),
            SectionAsset.Of(2, new(Hard, Easy, Easy, VeryEasy, VeryEasy), Herd, DinosaursScene.In(Valley.Dawn)),
            SectionAsset.Of(3, new(NotSupported, VeryHard, Medium, Easy, Easy), Crowd, DinosaursScene.In(Valley.Evening)),
        ]);
}
