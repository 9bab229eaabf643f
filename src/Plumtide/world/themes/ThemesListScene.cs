using Vantolo.App.Localization;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.Updates;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Rating;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Vantolo.Plumtide.World;

/// <summary>The game's front door: each theme that has something for the child's age floats over the sea as an island.</summary>
public static class ThemesListScene
{
    const float SeaLevel = -3.3f;

    /// <summary>For one to five themes: how large the islands are, and where their lawns lie.</summary>
    static readonly (float Scale, Vec2[] Places)[] Layouts =
    [
        (1.45f, [(0, -70)]),
        (1.35f, [(-340, -60), (360, -60)]),
        (1.1f, [(-545, 60), (0, -110), (545, 60)]),
        (0.92f, [(-630, 80), (-212, -110), (212, -110), (630, 80)]),
        (0.86f, [(-600, 130), (-300, -275), (0, 120), (300, -275), (600, 130)]),
    ];

    public static SceneAsset Asset { get; } = new("ThemesList", Build);

    static void Build(Scene scene)
    {
        // A squarer screen shows the whole seascape smaller, and the islands with it, rather than cut off those at the sides.
        var fit = TaskKit.WorldZoom;
        scene.Camera.Size /= fit;
        PaintSeascape(scene.Scenery());
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), (-7.7f, -4.7f));
        unicorn.Node.Scale = 0.74f;
        unicorn.Play(1, UnicornMoves.Wave);
        unicorn.Queue(1, UnicornMoves.Idle, loop: true);

        Theme[] themes = [.. Game.Instance.State.Themes.Where(theme => theme.IsPlayable)];
        foreach (var (index, theme) in themes.Index())
        {
            var (scale, places) = Layouts[themes.Length - 1];
            var place = scene.Ui.AddBox("Place", Vec2.Zero, places[index] * fit);
            place.Scale = scale * fit;
            AddIsland(place, theme, index);
        }

        scene.Ui.Spawn(HomeScene.Entrance(), new Vec2(770, -350) * fit).Node.Scale = fit;
        scene.Ui.Spawn(Kit.ScreenTitle("themes.invitation", 76, (900, 110)), (0, -72), Anchors.Top);
        scene.Ui.Spawn(ParentsScene.Button(), (-104, -102), Anchors.TopRight);
        scene.Ui.Spawn(DevelopmentMenu.Button(), Kit.Corner, Anchors.TopLeft);
        scene.Root.Attach(new SetTargetFramerate());
        scene.Root.Attach(new GameUpdatePopup { SceneToLoad = NewsScene.Asset });
        scene.Root.Attach(new NumbersFormatInitializer { NumbersFormatDialogPrefab = NumbersFormatSelectionDialog.Create });

        // A phone's back key leaves an app from its first screen. Escape on a desktop does not.
        if (Platform.Current.IsAndroid)
            scene.Root.Attach(new QuitApplicationByBackButton());
        scene.Root.Attach(new RateUsCallOnStart());
        scene.Root.Attach(new HuaweiPrivacyPolicyDialogManager());
        scene.Music(Tunes.Welcome);
        SceneCover.Reveal(scene);
    }

    static void AddIsland(Box place, Theme theme, int index)
    {
        Vec2 lawn = (0, -70);
        var region = Atlas.Of(theme);
        var button = place.Spawn(MapHud.BareButton(theme.Config.Id, (440, 490)), -lawn);
        button.Face.Node.AddSprite(region.Picture, lawn);
        button.Node.Attach(new Sway { Rise = 9, Seconds = 3.6f + index * 0.45f });

        var isOneTown = theme.Config.ThemeSections.Count == 0;
        var screen = isOneTown ? TownScene.Asset : ThemeSectionsListScene.Asset;
        button.Node.Attach(new ThemesListItem
        {
            Button = button,
            Theme = theme.Config,
            LocalizedThemeTitle = button.Face.Node.AddRibbon(region.Ramp, lawn + (0, -102), scale: 0.8f),
            UseDefaultThemeSection = isOneTown,

            // One scene serves every age, as it leaves out what the child is not offered.
            From0To4SectionScreen = screen,
            From5To6SectionScreen = screen,
            From7To8SectionScreen = screen,
            From9To10SectionScreen = screen,
            From11AndUpSectionScreen = screen,
        });
    }

    static void PaintSeascape(Scenery scenery)
    {
        scenery.Sky(Sky.Day, SeaLevel - 0.2f);

        // Before the sun, which it does not reach, so that it and the sky are kept as one picture behind what turns.
        scenery.Add("sky/rainbow", (0, SeaLevel - 0.1f), scale: 1.4f).Alpha = 0.55f;
        scenery.Sun((-8.65f, 4.45f), 0.7f);
        scenery.Clouds(low: -1.8f, high: 4.2f, count: 7, scale: 0.9f);
        scenery.Add("sky/hot-air-balloon", (-8.9f, 1.2f), 0.55f);
        scenery.Add("sky/bird", (-6, 3.3f), 0.8f);
        scenery.Add("sky/bird", (-6.9f, 3.7f), 0.6f);
        scenery.Strip("land/hills-far", SeaLevel, Color.Hex(0xBFE6E6)).Node.Scale = 0.45f;
        scenery.Add("props/lighthouse", (6.9f, SeaLevel), 0.42f);
        // The sea goes on below the screen's 16:9 edge, for squarer screens.
        scenery.Root.Spawn(new Strip { Picture = "world/themes/art/deep" }, (0, SeaLevel - 2.2f));
        scenery.Strip("land/water", SeaLevel).Node.Attach(new Sway { Rise = 0.04f });
        scenery.Add("props/sailboat", (0.2f, -4.75f), 0.55f);
        scenery.Add("props/duck", (-3.6f, -5), 0.7f);

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            scenery.Root.AddSprite("world/themes/art/shore", (side * 8.2f, -5.45f));
            scenery.Add(side < 0 ? "plants/tree-plum" : "plants/tree-apple", (side * 9.1f, -4.25f), 0.95f);
            scenery.Add(side < 0 ? "plants/tulips" : "plants/violets", (side * 6.2f, -4.85f), 0.8f);
            scenery.Add("plants/daisies", (side * 9.2f, -4.9f), 0.8f);
        }
        scenery.Add("sky/butterfly", (-5.9f, -3.3f));
    }
}
