/*
 * Writes the levels of the game as short strings in three arrays and joins each array to a section
 * with a loft of its own. HiddenObjectsLevel splits the strings while the arrays are initialised,
 * so a spot like "a~b~c" throws there, whereas names of things and covers are looked up only when
 * a room is built. Spots find their places by position alone: a level needs 17 (3 + 3 + 3 + 2 + 2
 * + 4), and leaving out a "." moves the later things one place forward. Each searched name must
 * stand in the room as often as it is searched for, or building it throws.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.HiddenObjects;

/// <summary>The hidden objects: its house and its levels. The spots run: left shelf, right shelf, middle shelf | dresser | table | floor.</summary>
public static class HiddenObjectsHouse
{
    /// <summary>Two or three things to find among a few.</summary>
    public static readonly HiddenObjectsLevel[] Tidy =
    [
        new("ball duck", "ball . . | . . teddy | . . . | . . | . duck | . . . ."),
        new("apple teddy", ". . apple | . . . | . cup . | . . | . . | . teddy . ."),
        new("rocket cup", ". ball . | rocket . . | . . . | . . | cup . | . . . duck"),
        new("boot hat", ". . . | . book . | hat . . | . . | . . | boot . . apple"),
        new("drum bunny ball", "drum . . | . . . | . . bunny | . . | . . | . ball . teddy"),
        new("sailboat apple book", ". . . | sailboat . . | . . . | book cup | . . | . . apple ."),
        new("blocks starfish hat", ". hat . | . . . | blocks . . | . . | . starfish | rocket . . ."),
        new("teddy toy-train cup", ". . . | . cup . | . . . | teddy . | . . | . . toy-train drum"),
    ];

    /// <summary>Three or four among a roomful, one of them tucked behind something.</summary>
    public static readonly HiddenObjectsLevel[] Busy =
    [
        new("duck book drum", "ball . duck | . hat . | . . . | book . | . apple | drum~basket . cup ."),
        new("lollipop-pink rocket boot", ". teddy . | lollipop-pink lollipop-teal . | . blocks . | . . | rocket . | . boot~basket . sailboat"),
        new("starfish cup apple", "apple~plant . bunny | . . drum | . . . | . starfish | cup . | . . ball hat"),
        new("hat teddy toy-train", ". book . | hat . . | duck . rocket | teddy~plant . | . . | . toy-train . boot"),
        new("ball sailboat bunny blocks", ". . sailboat | cup . . | . apple . | . bunny | . ball | blocks~plant . drum ."),
        new("drum boot book duck", "book~basket . . | . rocket . | . . duck | . teddy | boot . | . boot-red . drum"),
        new("apple rocket starfish lollipop-pink", ". lollipop-pink . | . . apple | starfish . . | ball . | . cup | . bunny . rocket~plant"),
        new("cup hat teddy sailboat", "hat . blocks | . hat-green . | . cup~basket . | sailboat . | duck book | teddy . toy-train ."),
    ];

    /// <summary>Four or five, with every shelf full: some tucked behind baskets and plants, some beside a look-alike.</summary>
    public static readonly HiddenObjectsLevel[] Crowded =
    [
        new("toy-train bunny hat drum",
            "ball bunny~basket cup | . hat hat-green | apple . rocket | drum~plant . | book . | . duck toy-train~plant boot"),
        new("starfish boot book hat",
            "teddy hat-green hat~plant | starfish sailboat . | . blocks lollipop-pink | cup . | . apple | boot~basket boot-red book-blue book"),
        new("lollipop-pink cup rocket ball",
            "rocket~plant . apple | ball~basket . bunny | hat duck . | lollipop-teal lollipop-pink | cup~basket . | drum . blocks toy-train"),
        new("sailboat lollipop-pink blocks teddy",
            ". book drum | teddy~basket cup . | boot . sailboat | apple . | starfish hat | . blocks~plant lollipop-teal lollipop-pink"),
        new("apple hat drum bunny ball",
            "bunny~plant rocket . | . duck apple~plant | cup . book | hat hat-green | . ball~basket | toy-train . drum teddy"),
        new("book toy-train starfish cup boot",
            "cup~basket . sailboat | hat boot-red boot | . lollipop-pink ball | . starfish~plant | teddy book~basket | rocket apple toy-train book-blue"),
        new("rocket teddy duck blocks boot",
            "drum blocks~plant . | apple . rocket~plant | bunny teddy~basket . | boot-red boot | . cup | duck . hat book"),
        new("lollipop-pink drum hat apple starfish",
            "book apple~basket toy-train | lollipop-teal lollipop-pink cup | rocket . starfish~plant | ball drum~basket | hat hat-green | boot teddy . bunny"),
    ];

    /// <summary>
    /// Must stay below the three arrays: static initialisers run in textual order, so above them it
    /// would hand on null instead of levels. A section's five ratings go to the age ranges by
    /// position: the first range has Easy for Tidy, Hard for Busy and NotSupported for Crowded, the
    /// last has NotSupported, VeryEasy and Easy. HiddenObjectsScene.In runs here once per section
    /// and only returns a builder that keeps its loft; nothing is built until that builder gets a
    /// scene and a level. CanLose is false, in keeping with a wrong tap, after which the item drops
    /// back and can be tapped again.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/hidden", "HiddenObjects", "hidden.title",
        frame: new() { PauseLock = PauseLock.BeforeClosing, CanLose = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Tidy, HiddenObjectsScene.In(Loft.Morning)),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, VeryEasy), Busy, HiddenObjectsScene.In(Loft.Afternoon)),
            SectionAsset.Of(3, new(NotSupported, Hard, Medium, Easy, Easy), Crowded, HiddenObjectsScene.In(Loft.Evening)),
        ]);
}
