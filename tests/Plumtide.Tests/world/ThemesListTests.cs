/*
 * Plays the game through GameDriver to check the way from the themes list through a town and a
 * house to a level, and back again. The tests tap or press, let the game run until a screen is up,
 * and then read what happened from the active scene, the items found in it or the state held by
 * Game.Instance. ThemesListTests shares one setup among its tests, while FiveThemesTests builds a
 * driver inside each test because the screen size or the themes differ.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public sealed class ThemesListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no test
    /// sees the selections or scenes left by another.
    /// </summary>
    readonly GameDriver game = new(new GameSetup { Themes = SampleCatalogue.Themes });

    static GameState State => Game.Instance.State;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyWhatSuitsTheAgeIsOffered()
    {
        Assert.Equal(5, Scenes.FindAll<ThemesListItem>().Count(item => Headless.CanReach(item.Node)));

        // The age is changed in the state first and the scene reloaded after, so that the items
        // found next belong to a list built for the new age.
        State.SelectAgeRange(AgeRange.From0To4);
        game.Await(Game.Instance.Navigation.ReloadCurrentScene());
        // The sequences are compared in order, so this checks the order of the islands as well as
        // which four of the five remain.
        Assert.Equal(
            ["Mathematics", "Logic", "Counting", "Memory"], Scenes.FindAll<ThemesListItem>().Select(item => item.Theme.Id));

        game.EnterTown("Logic");
        Assert.Equal(["cubes", "painting", "sequence"], Scenes.FindAll<SectionGroupItem>().Select(item => item.SectionGroup!.Id));

        game.TapWhenOn("back");
        game.TapWhenOn("Mathematics");
        game.WaitFor<ThemeSectionsListItem>();
        // MixedTo10Math, which the next test enters under the same theme without choosing an age,
        // is missing here for the youngest.
        Assert.Equal(
            ["AdditionTo10Math", "SubtractionTo10Math"],
            Scenes.FindAll<ThemeSectionsListItem>().Select(item => item.ThemeSection.Id));
    }

    [Fact]
    public void BackRetracesEveryScreenOnTheWayToALevel()
    {
        game.EnterTown("Mathematics", "MixedTo10Math");
        game.EnterHouse("bridges");
        game.TapWhenOn("LevelPoint_1");
        game.Until(() => Scenes.Active.Name == "Level 1.1");
        Assert.Equal("Mathematics.MixedTo10Math.bridges.Section1", $"{State.SelectedSection}");

        // The order is that of the back taps: from the level to the map of levels, the town, the
        // list of sections and last the list of themes.
        SceneAsset[] wayBack = [LevelsMapScene.Asset, TownScene.Asset, ThemeSectionsListScene.Asset, ThemesListScene.Asset];
        foreach (var screen in wayBack)
        {
            game.TapWhenOn("back");
            // Each screen must be up before the next tap, since a tap made during a move is
            // ignored.
            game.Until(() => Scenes.Active.Name == screen.Name);
        }
    }

    [Fact]
    public void ASecondThemeTappedOrPressedDuringAMoveIsIgnored()
    {
        var memory = game.WaitFor<ThemesListItem>(item => item.Theme.Id == "Memory");
        // Stands for a move that lasts until SetResult is called, so the test decides how long the
        // buttons stay locked.
        var move = new TaskCompletionSource();
        NavigationButton.RunExclusively(() => move.Task).Forget();
        // The tap goes in through the input and OnPress calls the handler directly, so the lock
        // has to hold on both ways in.
        game.Tap(memory);
        memory.OnPress();
        game.Run(1);
        Assert.Null(State.SelectedTheme);

        // Ending the move must release the lock: the very theme refused above now opens.
        move.SetResult();
        game.EnterTown("Memory");
    }

    [Fact]
    public void AFailedMoveFreesTheOtherButtons()
    {
        // This back button is added on the first screen, where there is nothing to go back to, so
        // its move fails with the expected error.
        Scenes.Active.Ui.Spawn(Kit.BackButton());
        game.ExpectError("Stack empty.", () => game.TapWhenOn("back"));
        game.EnterTown("Logic");
    }

    [Fact]
    public void TheDevelopersEntryOpensTheScreenOfTheYoungest()
    {
        // Only the youngest get a screen of their own and the four other ages share one, so
        // arriving at "Youngest" proves which was chosen.
        var (youngest, other) = (new SceneAsset("Youngest", _ => { }), TownScene.Asset);
        var button = Scenes.Active.Ui.Spawn(Kit.PlainTextButton("Four"));
        button.Node.Attach(new Load4YearsSectionGroupMapDevButton
        {
            Button = button,
            Theme = SampleCatalogue.Themes[1],
            UseDefaultThemeSection = true,
            From0To4SectionScreen = youngest,
            From5To6SectionScreen = other,
            From7To8SectionScreen = other,
            From9To10SectionScreen = other,
            From11AndUpSectionScreen = other,
        });
        game.TapWhenOn("Four");
        game.Until(() => Scenes.Active.Name == youngest.Name);
        Assert.Equal(AgeRange.From0To4, State.SelectedAgeRange);
    }

    [Fact]
    public void EveryTownOfTheCatalogueHasALookOfItsOwn()
    {
        var towns = State.Themes.SelectMany(theme => theme.AllThemeSections).Where(town => town.AllSectionGroups.Any());
        Assert.Equal(12, towns.Select(town => Atlas.Of(town).Landscape).Distinct().Count());
        // The scenes are shown directly, so the theme, town and house that taps would have
        // selected are set by hand first.
        foreach (var town in towns)
        {
            (State.SelectedTheme, town.Theme.SelectedThemeSection) = (town.Theme, town);
            town.SelectedSectionGroup = town.AllSectionGroups[0];
            Assert.NotNull(Atlas.Of(town).Picture);
            game.Show(TownScene.Asset);
            game.Show(LevelsMapScene.Asset);
        }
    }
}

public sealed class FiveThemesTests
{
    [Theory]
    [InlineData(1920)]
    [InlineData(1440)]
    public void Five_islands_lie_whole_on_the_screen_and_in_reach(float width)
    {
        // At a height of 1080 the two widths give 16:9 and 4:3, and the narrower one leaves the
        // same five islands 480 less to lie in.
        using var game = new GameDriver(new GameSetup { Themes = SampleCatalogue.Themes, ScreenSize = (width, 1080) });
        var items = Scenes.FindAll<ThemesListItem>();
        Assert.Equal(5, items.Length);
        Assert.All(items, item =>
        {
            var island = ((Box)item.Node).WorldRect;
            Assert.True(Headless.CanReach(item.Node) && island.X >= 0 && island.X + island.Width <= width, $"{item.Theme.Id} lies at {island}.");
        });
    }

    // A theme whose town has no houses yet is left off the list, and its town still opens, empty, and leads back.
    [Fact]
    public void A_theme_with_no_houses_is_left_off_and_its_empty_town_opens_without_a_fault()
    {
        var memory = new ThemeAsset { Id = "Memory", Title = "catalogue.memory", SectionGroups = [] };
        // The catalogue's own theme with this Id is taken out before the empty one is added, so
        // the Id stays unique.
        using var game = new GameDriver(new GameSetup { Themes = [.. SampleCatalogue.Themes.Where(theme => theme.Id != memory.Id), memory] });
        Assert.DoesNotContain(Scenes.FindAll<ThemesListItem>(), item => item.Theme.Id == memory.Id);

        var state = Game.Instance.State;
        var town = state.GetTheme(new ThemeId(memory.Id));
        (state.SelectedTheme, town.SelectedThemeSection) = (town, town.DefaultThemeSection);
        // The list offers nothing to tap for this theme, so the state is set by hand and
        // navigation is called directly.
        game.Await(Game.Instance.Navigation.GoTo(TownScene.Asset));
        game.WaitForTown();
        Assert.Empty(Scenes.FindAll<SectionGroupItem>());
        game.TapWhenOn("back");
        game.WaitFor<ThemesListItem>();
    }
}
