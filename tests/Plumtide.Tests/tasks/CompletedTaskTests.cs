/*
 * Plays out what follows the end of a level: the result dialog, the stars, coins or sticker, the
 * analytics events and the scene that the tapped button leads to. The constructor registers the
 * dialogs and album pages and goes to the Map, against a small theme of two sections that Theme
 * builds. Tests mostly call Finish, which opens a level, hands in an answer and returns the flow
 * still waiting on its dialog; they then tap a button and await that flow. The results are read
 * from the static game state and the active scene's name.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class CompletedTaskTests : IDisposable
{
    /// <summary>
    /// Theme gives the first six levels and the second five. The fifth level is the one that pays
    /// coins, and in the second section it is also the last, which is where coins and sticker meet.
    /// </summary>
    const string Long = "Logic.Cubes.Section1", Five = "Logic.Cubes.Section2";

    readonly SmallGame game = new(wardrobe: OutfitCatalogue.Create, themes: [Theme()]);
    readonly List<string> sounds = [];

    public CompletedTaskTests()
    {
        ResultDialogs.Register();
        AlbumPages.Register();
        AudioOutput.Started += clip => sounds.Add(clip.Name);
        game.Await(Game.Instance.Navigation.GoTo(SmallGame.EmptyScene("Map")));
    }

    static int Coins => Game.Instance.Player.Coins.CurrentValue;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// After level 3 Forward opens level 4 in succession, while after level 6, the section's last,
    /// it leads back to the Map. Replay and Home never count as succession.
    /// </summary>
    [Theory]
    [InlineData(3, AnswerType.CorrectAnswer, "Forward", "1/4", true)]
    [InlineData(3, AnswerType.CorrectAnswer, "Replay", "1/3", false)]
    [InlineData(3, AnswerType.CorrectAnswer, "Home", "Map", false)]
    [InlineData(6, AnswerType.CorrectAnswer, "Forward", "Map", false)]
    [InlineData(5, AnswerType.WrongAnswer, "Replay", "1/5", false)]
    [InlineData(5, AnswerType.WrongAnswer, "Home", "Map", false)]
    public void TheButtonDecidesWhatComesNext(int level, AnswerType answer, string button, string scene, bool inSuccession)
    {
        var flow = Finish(Long, level, answer);
        Assert.Equal(answer == AnswerType.CorrectAnswer ? ResultDialogs.Success : ResultDialogs.Failure, Dialog());

        // A win shows the one star that the level's point on the map will show.
        Assert.Equal((int)answer, Scenes.FindAll<Image>().Count(image => image.Picture?.Key == KitArt.Star));
        game.Tap(button);
        game.Await(flow);
        Assert.Equal((scene, inSuccession), (Scenes.Active.Name, game.State.HasLevelsInSuccession()));
        // The answer's own number serves as the expected count: 1 star and 1 completed task for a
        // win, none for a wrong answer.
        Assert.Equal(((int)answer, 0), (game.Section(Long).NumberOfCompletedTasks, Coins));
    }

    [Fact]
    public void ReplayingASectionsLastLevelStaysInThatSection()
    {
        var flow = Finish(Long, 6);
        game.Tap("Replay");
        game.Await(flow);
        Assert.Equal(("1/6", $"{Long}.6"), (Scenes.Active.Name, game.State.SelectedSection.SelectedLevel.ToString()));
    }

    [Fact]
    public void TheClockRunsFromTheLevelsStartThroughPausesAndTheEndLocksThePauseButton()
    {
        // This hour passes before the level opens, so a clock started any earlier would report far
        // more than the 90 seconds below.
        game.Clock.Now += TimeSpan.FromHours(1);
        Open(Long, 2);
        Game.Instance.RunningState.PauseGame();
        game.Clock.Now += TimeSpan.FromSeconds(90);
        Game.Instance.RunningState.ResumeGame();

        Game.Instance.TaskManager.OnTaskCompleted();
        Dictionary<string, string> tally = new() { ["wrongAnswers"] = "3" };
        // The flow is not awaited, because the dialog and the locked pause button are checked
        // while the dialog is still open.
        CompletedTask.ProcessCompletedLevel(LevelCompletionStatus.Failed, default, "", ResultDialogs.MathFailure, tally);
        Assert.Equal(ResultDialogs.MathFailure, Dialog());
        Assert.False(PauseGameButton.Instance!.Button.Interactable);
        Assert.Matches("^TaskStarted .*levelId=2", game.Events[^2]);
        // The pattern takes 90000 to 90099, the 90 paused seconds in milliseconds with under a
        // tenth of a second to spare for the frames stepped.
        Assert.Matches(@"^TaskCompleted .*=900\d\d .*wrongAnswers=3", game.Events[^1]);
    }

    [Fact]
    public void TheCoinLevelPaysAtOnceAndThenCountsUp()
    {
        // Starting from 12 makes these not the first coins, which would bring up the shop
        // suggestion on the Map. The level adds 3, so the purse holds 15 at once while the label
        // still has to count up.
        Game.Instance.Player.SetCoins(12);
        var flow = Finish(Long, 5);
        var label = Scenes.Find<MoneyTaskCompletedDialog>()!.CoinsLabel;
        Assert.Equal(15, Coins);
        Assert.DoesNotContain(Scenes.FindAll<Image>(), image => image.Picture?.Key == KitArt.Star);

        // The label must hold the old sum at 3.4 seconds and show the new one by 3.6.
        game.Run(3.4f);
        Assert.Equal("12", label.Text);
        Assert.Contains("coin", sounds);
        game.Run(0.2f);
        Assert.Equal("15", label.Text);

        game.Tap("Forward");
        game.Await(flow);
        Assert.Equal(("Map", null), (Scenes.Active.Name, Dialog()));

        // A second win of the same level pays nothing: it shows the plain success dialog and the
        // purse stays at 15.
        Finish(Long, 5);
        Assert.Equal((ResultDialogs.Success, 15), (Dialog(), Coins));
    }

    [Theory]
    [InlineData("Shop", "Any")]
    [InlineData("Close", "Map")]
    public void TheVeryFirstCoinsSuggestTheShopOnTheMap(string button, string scene)
    {
        var flow = Finish(Long, 5);
        game.Tap("Forward");
        // The flow is not over on reaching the Map, since it waits there for an answer to the
        // suggestion. Awaiting it before the tap would never end.
        game.Until(() => Scenes.Active.Name == "Map");
        game.Tap(button);
        game.Await(flow);
        Assert.Equal((scene, null, 3), (Scenes.Active.Name, Dialog(), Coins));
    }

    [Fact]
    public void TheStickerComesBeforeTheCoinsOfAFiveLevelSection()
    {
        // With four levels already done, winning the fifth completes the section.
        game.Section(Five).MarkLevelsAsCompleted(["1", "2", "3", "4"]);
        var flow = Finish(Five, 5);
        var page = game.WaitFor<NewAchievementDialog>().PageContainer;
        game.Tap("Forward");
        Assert.Equal("sticker", page.GetInChildren<AchievementStickerItem>()?.Sticker.Picture?.Name);
        game.Await(flow);
        Assert.Equal(("Map", true, 0), (Scenes.Active.Name, game.Section(Five).IsAchievementCompleted, Coins));

        // The first win brought the sticker and left the purse at 0, so the 3 coins come only with
        // this second win.
        Finish(Five, 5);
        Assert.Equal((ResultDialogs.Coins, 3), (Dialog(), Coins));
    }

    [Fact]
    public void AnUnknownResultFailsWithoutLeaving()
    {
        Open(Long, 1);
        // The shop suggestion stands in the success dialog's place, so its Shop button gives a
        // result that the flow has no case for. The exception comes out of the awaited task, and
        // the level's scene stays active.
        var flow = CompletedTask.ProcessCompletedLevel(
            LevelCompletionStatus.Completed, default, ResultDialogs.ShoppingSuggestion, "");
        game.Step();
        game.Tap("Shop");
        Assert.StartsWith("Unsupported dialog result ", Assert.Throws<NotSupportedException>(() => game.Await(flow)).Message);
        Assert.Equal("1/1", Scenes.Active.Name);
    }

    [Theory]
    [InlineData(ResultDialogs.LabyrinthSuccess, true)]
    [InlineData(ResultDialogs.LabyrinthFailure, true)]
    [InlineData(ResultDialogs.MathSuccess, false)]
    public void TheVoiceReadsTheTitleThatIsShown(string key, bool voiceOver)
    {
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = voiceOver;
        HashSet<string> titles = [];
        // The title varies from one dialog to the next, so eight are opened, and at least two
        // different titles must turn up among them.
        for (var i = 0; i < 8; i++)
        {
            var dialog = game.Await(Assets.Instantiate(key));
            dialog.Require<ModalDialog>().Run(autoHide: false).Forget();
            game.Run(0.4f);
            // What started in the first 0.4 seconds is dropped, so only the voice is left to
            // compare: a clip's name with "completion." before it must be the key of the title
            // shown.
            sounds.Clear();
            game.Run(0.2f);

            var title = Assert.Single(dialog.GetAllInChildren<Label>()).Localized!.Key;
            Assert.Equal(voiceOver ? [title] : [], sounds.Select(name => $"completion.{name}"));
            titles.Add(title);
            dialog.Destroy();
        }
        Assert.True(titles.Count > 1);
    }

    static string? Dialog() => Scenes.Find<ModalDialog>()?.Node.Name;

    /// <summary>
    /// The section is selected before its level, and both before navigating, because the navigation
    /// takes its target from that state.
    /// </summary>
    void Open(string section, int level)
    {
        game.State.Select(game.Section(section));
        game.Section(section).SelectLevel(level);
        game.Await(Game.Instance.Navigation.GoToCurrentActiveLevel());
    }

    /// <summary>
    /// Returns the flow unfinished, after one step that lets the dialog appear. A caller has to tap
    /// a button before awaiting it.
    /// </summary>
    Task Finish(string section, int level, AnswerType answer = AnswerType.CorrectAnswer)
    {
        Open(section, level);
        var flow = CompletedTask.ProcessAnswer(answer, Scenes.Active.Root.DestroyToken);
        game.Step();
        return flow;
    }

    static ThemeAsset Theme()
    {
        var house = new SectionGroupAsset
        {
            Id = "Cubes",
            Title = "",
            Picture = "",
            AchievementPhoto = "games/logic/cubes/art/sticker",
            Sections = [Section(1, levels: 6), Section(2, levels: 5)],
            Frame = TaskFrame.Default,
        };
        return new() { Id = "Logic", Title = "", SectionGroups = [house] };

        // Names each scene by section and level, such as "1/4", which the tests compare with the
        // active scene. Each scene holds the start event and the pause button that the clock test
        // relies on.
        static SectionAsset Section(int number, int levels) => new()
        {
            ItemNumber = number,
            Tasks = [.. Enumerable.Range(1, levels).Select(level => new SceneAsset($"{number}/{level}", scene =>
            {
                scene.Spawn(new TaskStartedEvent());
                scene.Ui.Add(Kit.Pause());
            }))],
        };
    }
}
