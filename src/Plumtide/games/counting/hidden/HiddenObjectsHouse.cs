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

    /// <summary>Three or four among a roomful.</summary>
    public static readonly HiddenObjectsLevel[] Busy =
    [
        new("duck book drum", "ball . duck | . hat . | . . . | book . | . apple | drum . cup ."),
        new("lollipop-pink rocket boot", ". teddy . | lollipop-pink . . | . blocks . | . . | rocket . | . boot . sailboat"),
        new("starfish cup apple", "apple . bunny | . . drum | . . . | . starfish | cup . | . . ball hat"),
        new("hat teddy toy-train", ". book . | hat . . | duck . rocket | teddy . | . . | . toy-train . boot"),
        new("ball sailboat bunny blocks", ". . sailboat | cup . . | . apple . | . bunny | . ball | blocks . drum ."),
        new("drum boot book duck", "book . . | . rocket . | . . duck | . teddy | boot . | . hat . drum"),
        new("apple rocket starfish lollipop-pink", ". lollipop-pink . | . . apple | starfish . . | ball . | . cup | . bunny . rocket"),
        new("cup hat teddy sailboat", "hat . blocks | . . . | . cup . | sailboat . | duck book | teddy . toy-train ."),
    ];

    /// <summary>Four or five, with every shelf full.</summary>
    public static readonly HiddenObjectsLevel[] Crowded =
    [
        new("toy-train bunny apple drum", "ball bunny cup | . hat . | apple . rocket | drum . | book . | . duck toy-train boot"),
        new("starfish boot book hat", "teddy . hat | starfish sailboat . | . blocks lollipop-pink | cup . | . apple | boot drum . book"),
        new("duck cup rocket ball", "rocket . apple | ball . bunny | hat duck . | . teddy | cup . | drum . blocks toy-train"),
        new("sailboat lollipop-pink blocks teddy", ". book drum | teddy cup . | boot . sailboat | apple . | starfish hat | . blocks . lollipop-pink"),
        new("apple hat drum bunny ball", "bunny rocket . | . duck apple | cup . book | hat . | . ball | toy-train . drum teddy"),
        new("book toy-train starfish cup boot", "cup . sailboat | hat . boot | . lollipop-pink ball | . starfish | teddy book | rocket apple toy-train ."),
        new("rocket teddy duck blocks sailboat", "drum blocks . | apple . rocket | bunny teddy . | sailboat boot | . cup | duck . hat book"),
        new("lollipop-pink drum hat apple starfish", "book apple toy-train | . lollipop-pink cup | rocket . starfish | ball drum | hat . | boot teddy . bunny"),
    ];

    public static SectionGroupAsset House { get; } = new()
    {
        Id = "HiddenObjects",
        Title = "hidden.title",
        Picture = "games/counting/hidden/art/house",
        AchievementPhoto = "games/counting/hidden/art/sticker",
        Frame = new() { PauseLock = PauseLock.BeforeClosing, CanLose = false },
        Sections =
        [
            // How hard each is at ages 0-4, 5-6, 7-8, 9-10, and 11 and up.
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Tidy, HiddenObjectsScene.In(Loft.Morning)),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, VeryEasy), Busy, HiddenObjectsScene.In(Loft.Afternoon)),
            SectionAsset.Of(3, new(NotSupported, Hard, Medium, Easy, Easy), Crowded, HiddenObjectsScene.In(Loft.Evening)),
        ],
    };
}
