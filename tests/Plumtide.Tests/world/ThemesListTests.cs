using Vantolo.Plumtide;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public sealed class ThemesListTests : IDisposable
{
    readonly GameDriver game = new(new GameSetup { Themes = SampleCatalogue.Themes });

    static GameState State => Game.Instance.State;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyWhatSuitsTheAgeIsOffered()
    {
        Assert.Equal(5, Scenes.FindAll<ThemesListItem>().Count(item => Headless.CanReach(item.Node)));

        State.SelectAgeRange(AgeRange.From0To4);
        game.Await(Game.Instance.Navigation.ReloadCurrentScene());
        Assert.Equal(
            ["Mathematics", "Logic", "Counting", "Memory"], Scenes.FindAll<ThemesListItem>().Select(item => item.Theme.Id));

        game.EnterTown("Logic");
        Assert.Equal(["cubes", "painting", "sequence"], Scenes.FindAll<SectionGroupItem>().Select(item => item.SectionGroup!.Id));

        game.TapWhenOn("back");
        game.TapWhenOn("Mathematics");
        game.WaitFor<ThemeSectionsListItem>();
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

        SceneAsset[] wayBack = [LevelsMapScene.Asset, TownScene.Asset, ThemeSectionsListScene.Asset, ThemesListScene.Asset];
        foreach (var screen in wayBack)
        {
            game.TapWhenOn("back");
            game.Until(() => Scenes.Active.Name == screen.Name);
        }
    }

    [Fact]
    public void ASecondThemeTappedOrPressedDuringAMoveIsIgnored()
    {
        var memory = game.WaitFor<ThemesListItem>(item => item.Theme.Id == "Memory");
        var move = new TaskCompletionSource();
        NavigationButton.RunExclusively(() => move.Task).Forget();
        game.Tap(memory);
        memory.OnPress();
        game.Run(1);
        Assert.Null(State.SelectedTheme);

        move.SetResult();
        game.EnterTown("Memory");
    }

    [Fact]
    public void AFailedMoveFreesTheOtherButtons()
    {
        Scenes.Active.Ui.Spawn(Kit.BackButton());
        game.ExpectError("Stack empty.", () => game.TapWhenOn("back"));
        game.EnterTown("Logic");
    }

    [Fact]
    public void TheDevelopersEntryOpensTheScreenOfTheYoungest()
    {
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
    // Counting and Memory have no houses yet: they are left off the list, and a town with none still opens and leads back.
    [Theory]
    [InlineData(1920)]
    [InlineData(1440)]
    public void The_themes_with_houses_are_offered_and_an_empty_town_opens_without_a_fault(float width)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        Assert.Equal(["Mathematics", "Logic", "Puzzles"], Scenes.FindAll<ThemesListItem>().Select(item => item.Theme.Id));
        Assert.All(Scenes.FindAll<ThemesListItem>(), item => Assert.True(Headless.CanReach(item.Node), $"{item.Theme.Id} is out of reach."));

        var state = Game.Instance.State;
        var counting = state.GetTheme(new ThemeId(Catalogue.Counting.Id));
        (state.SelectedTheme, counting.SelectedThemeSection) = (counting, counting.DefaultThemeSection);
        game.Await(Game.Instance.Navigation.GoTo(TownScene.Asset));
        game.WaitForTown();
        Assert.Empty(Scenes.FindAll<SectionGroupItem>());
        game.TapWhenOn("back");
        game.WaitFor<ThemesListItem>();
    }
}
