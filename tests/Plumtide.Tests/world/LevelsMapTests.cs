/*
 * Checks the levels map of one house: which points are open, which one beats, and what a tap on
 * them does. Tests set progress on the sections first, then call Open, which selects the house's
 * section and navigates to the map. Picture turns the map into a short string, one word a section,
 * so expected states can be compared at a glance. Progress lives in the running game's state, so
 * changes to the sections show when the map is built.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public sealed class LevelsMapTests : IDisposable
{
    readonly GameDriver game = new(new GameSetup
    {
        Themes = SampleCatalogue.Themes,
        Settings = new() { ReleaseType = ReleaseType.PreRelease },
    });

    static ThemeSection Town => Game.Instance.State.Themes[1].DefaultThemeSection;

    /// <summary>Sections of 6, 5 and 7 levels.</summary>
    static SectionGroup Cubes => Town.AllSectionGroups[0];

    public void Dispose() => game.Dispose();

    /// <summary>A letter a point: o open, . closed, C coin, P prize (lower case while closed), * beating.</summary>
    [Theory]
    [InlineData(0, 0, 0, "*...cp ....p ....c.p")]
    [InlineData(3, 0, 0, "ooo*cp ....p ....c.p")]
    [InlineData(6, 1, 0, "ooooCo o*..p ....c.p")]
    [InlineData(2, 5, 0, "oo*.cp ooooC o...c.p")]
    [InlineData(6, 5, 7, "ooooCo ooooC ooooCoo")]
    public void PointsOpenByProgress(int first, int second, int third, string expected)
    {
        // With 2, 5, 0 the first section opens up to level 3, which beats. The third opens its
        // first point because the second section is complete, although the first isn't. A finished
        // prize point loses its P: it turns to o in the first section and to C in the second.
        foreach (var (section, done) in Cubes.AllSections.Zip([first, second, third]))
        {
            section.MarkLevelsAsCompleted(Enumerable.Range(1, done).Select(level => $"{level}"));
            // The next level is selected, capped at the last one: with 6 of 6 done, 7 becomes 6.
            section.SelectLevel(Math.Min(done + 1, section.NumberOfTasks));
        }
        Cubes.ResetStateTo(Game.Instance.State);
        Open(Cubes);

        Assert.Equal(expected, Picture());
        // Numbering runs on across the sections: 6 + 5 + 7 = 18.
        Assert.Equal(
            Enumerable.Range(1, 18).Select(number => $"{number}"),
            Scenes.FindAll<LevelsMapPoint>().Select(point => point.Number.Text));
        Assert.All(
            Scenes.FindAll<LevelsMapPoint>().Where(point => point.Section == Cubes.SelectedSection.CurrentValue),
            point => Assert.True(Headless.CanReach(point.Node), $"{point.Node.Name} is out of reach."));
    }

    [Fact]
    public void OnlyTheFirstTapOnAnOpenPointCounts()
    {
        Cubes.AllSections[0].MarkLevelsAsCompleted(["1", "2"]);
        Open(Cubes);
        // Two finished levels open points 1 to 3, so the tap on 4 must do nothing.
        game.Tap("LevelPoint_4");
        game.Run(1);

        foreach (var name in new[] { "LevelPoint_2", "LevelPoint_3" })
        {
            // Both taps are queued before a frame runs; the first one, on level 2, has to win.
            Input.Post(new InputEvent.PointerDown(Headless.Aim(game.WaitFor(name))));
            Input.Post(new InputEvent.PointerUp(Headless.Aim(game.WaitFor(name))));
        }
        game.Run(2);
        Assert.Equal("Level 1.2", Scenes.Active.Name);
        Assert.Equal(2, Cubes.AllSections[0].ActiveLevelId.CurrentValue);
    }

    [Fact]
    public void APointTappedWhileAnotherMoveRunsChangesNothing()
    {
        Cubes.AllSections[0].MarkLevelsAsCompleted(["1", "2"]);
        Cubes.AllSections[0].SelectLevel(3);
        Open(Cubes);
        // This holds the navigation for a second without going anywhere. The tap falls within it,
        // and running two seconds shows that it isn't carried out late either.
        NavigationButton.RunExclusively(() => Wait.Seconds(1)).Forget();
        game.Tap("LevelPoint_1");
        game.Run(2);
        Assert.Equal((LevelsMapScene.Asset.Name, 3), (Scenes.Active.Name, Cubes.AllSections[0].ActiveLevelId.CurrentValue));
    }

    [Fact]
    public void AHouseWithNothingForTheAgeShowsNoPoints()
    {
        Game.Instance.State.SelectAgeRange(AgeRange.From0To4);
        Open(Town.AllSectionGroups.Single(house => !house.IsPlayable));
        Assert.Equal("", Picture());
    }

    [Fact]
    public void SectionsSwappedBeforeTheSetupAreTheOnesShown()
    {
        // The handler runs before the points are made, so the map shows the replacement: the third
        // section alone, with 7 points. So few fit on the screen, which leaves no range to scroll.
        var map = Open(Cubes, new("Swapped", scene => LevelsMapScene.Build(scene).OnBeforeSetup += () =>
        {
            var section = new Section(Cubes, Cubes.Config.Sections[2]);
            Cubes.SetActiveSections([section]);
            Cubes.SelectSection(section);
        }));
        Assert.Equal("*...c.p", Picture());
        Assert.Equal(Vec2.Zero, map.ScrollView.Range);
    }

    [Fact]
    public void ATesterCanOpenAnyLevelAndCompleteItOnTheSpot()
    {
        (DevelopmentSettings.AllLevelsUnlocked, DevelopmentSettings.IsFastTaskResolvingEnabled) = (true, true);
        // Collecting the third section's coins beforehand turns its coin point into a plain one in
        // the picture below.
        Game.Instance.Player.CollectLevelCoins(Cubes.AllSections[2]);
        Open(Cubes);
        game.Tap("LevelPoint_5");
        game.Run(1);

        // Level 5 was completed without leaving the map: its coin is gone and the beat has moved
        // on to level 6.
        Assert.Equal("ooooo* ooooP ooooooP", Picture());
        Assert.Equal(6, Game.Instance.Player.Coins.CurrentValue);
    }

    LevelsMapNew Open(SectionGroup house, SceneAsset? scene = null)
    {
        // The section must be selected before the move, since the map is built from the current
        // selection.
        Game.Instance.State.Select(house.SelectedSection.CurrentValue);
        game.Await(Game.Instance.Navigation.GoTo(scene ?? LevelsMapScene.Asset));
        return game.WaitForLevelsMap();
    }

    /// <summary>
    /// A point beats if its scale differs after three frames, so reading the picture also moves the
    /// game on by three frames.
    /// </summary>
    string Picture()
    {
        var scales = Scenes.FindAll<LevelsMapPoint>().ToDictionary(point => point, point => point.Node.Scale);
        game.Step(3);
        var bands = Scenes.FindAll<LevelsMapSectionNew>();
        return string.Join(' ', bands.Select(band => string.Concat(band.LevelPoints.Select(Letter))));

        // Beating outranks the other letters. Otherwise Kind is the index: a Kind of 1 gives P
        // when open and p when closed.
        char Letter(LevelsMapPoint point) =>
            point.Node.Scale != scales[point] ? '*' : (point.IsInteractable ? "oPC" : ".pc")[(int)point.Kind];
    }
}
