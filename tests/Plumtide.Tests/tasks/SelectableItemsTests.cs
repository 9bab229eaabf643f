/*
 * Exercises the parts from which picture-choosing levels are built: selectable items with their
 * check marks and pulses, the panel that judges them, the answer view, the dealing of answers and
 * the single answer button. Each test passes Open a builder that fills an empty level scene. Open
 * stores it in the static build field and navigates to the level, whose scene calls it while being
 * set up. The test then taps or selects, lets the game run, and looks at the nodes or at the
 * result dialog.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class SelectableItemsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces it with a game of another release type.
    /// </summary>
    SmallGame game = new(themes: [Theme()]);
    /// <summary>
    /// Static so that the static Theme can reach it, and read only when a level scene is built, so
    /// each Open puts its own content into a theme made earlier.
    /// </summary>
    static Action<Scene> build = _ => { };

    public SelectableItemsTests() => ResultDialogs.Register();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With a maximum of 2, the taps "cab" select c and a, then b pushes out c, leaving "ab", which
    /// is right. With a maximum of 1, "ba" leaves a, while "aa" selects a and takes it back,
    /// leaving nothing, which is wrong. Where no picture is correct, OK with nothing selected is
    /// right.
    /// </summary>
    [Theory]
    [InlineData("ab", 2, "ab", "ab", true)]
    [InlineData("ab", 2, "a", "a", false)]
    [InlineData("ab", 3, "abc", "abc", false)]
    [InlineData("ab", 2, "cab", "ab", true)]
    [InlineData("a", 1, "ba", "a", true)]
    [InlineData("a", 1, "aa", "", false)]
    [InlineData("", 1, "", "", true)]
    public void OkIsRightForExactlyTheCorrectPicturesAndTheOldestGivesWayToTheNewest(
        string correct, int maximum, string taps, string selected, bool isRight)
    {
        Dictionary<char, Node> marks = [];
        Open(scene =>
        {
            var row = scene.Ui.AddBox("Items", (900, 200));
            foreach (var (name, x) in new[] { ("a", -300f), ("b", 0f), ("c", 300f) })
            {
                var button = Kit.AnswerButton(name);
                row.Add(button.Box, (x, 0));
                var item = button.Node.Attach(new SelectableItem { Button = button, IsCorrectAnswer = correct.Contains(name) });
                var mark = marks[name[0]] = scene.Add($"{name}-mark");
                button.Node.Attach(new SelectableItemCheckmark { CheckMark = mark, SelectableItem = item });
            }
            var ok = Kit.AnswerButton("ok");
            scene.Ui.Add(ok.Box, (0, -300));
            scene.Ui.Attach(new SelectableItemsTaskPanel { OkButton = ok, ItemsContainer = row, MaximumSelectedItems = maximum });
        });

        foreach (var tap in taps)
            game.Tap($"{tap}");
        var panel = Scenes.Find<SelectableItemsTaskPanel>()!;
        Assert.Equal(selected, string.Concat(panel.SelectedItems.Select(item => item.Node.Name)));
        // The marks are read in the order a, b, c, so the expected selection in each row has to be
        // written in that order too.
        Assert.Equal(selected, string.Concat("abc".Where(name => marks[name].Active)));

        game.Tap("ok");
        game.Run(1);
        Assert.Equal(isRight ? ResultDialogs.Success : ResultDialogs.Failure, Scenes.Find<ModalDialog>()?.Node.Name);
    }

    [Fact]
    public void LeavingThePanelClearsTheSelectionAndTheAnswerViewShowsOnlyTheCorrectOnesUntilItGoes()
    {
        SelectableItem[] items = [];
        Open(scene =>
        {
            var row = scene.Ui.AddBox("Items", (900, 200));
            items = [.. new[] { true, false, true }.Select(isCorrect =>
                row.Add("Item").Attach(new SelectableItem { IsCorrectAnswer = isCorrect }))];
            var ok = Kit.AnswerButton("ok");
            row.Attach(new SelectableItemsTaskPanel { OkButton = ok, ItemsContainer = row, MaximumSelectedItems = 3 });
        });
        var row = items[0].Node.Parent!;
        // The wrong item is the one selected, so the answer view below cannot pass on a selection
        // left over from here.
        items[1].Select();
        row.Require<SelectableItemsTaskPanel>().Enabled = false;
        Assert.All(items, item => Assert.False(item.IsSelected.CurrentValue));

        var answers = row.Attach(new SelectableItemsAnswerPanel { ItemsContainer = row });
        // The answer view needs a step before it has selected the correct items, whereas disabling
        // it clears them at once.
        game.Step();
        Assert.Equal([true, false, true], items.Select(item => item.IsSelected.CurrentValue));
        answers.Enabled = false;
        Assert.All(items, item => Assert.False(item.IsSelected.CurrentValue));
    }

    [Fact]
    public void ALaterPulseBeatsWithTheFirstUntilTheAnswerViewStopsThemAll()
    {
        SelectableItem[] items = [];
        KitButton switchButton = null!;
        Open(scene =>
        {
            switchButton = Kit.AnswerButton("switch");
            scene.Ui.Add(switchButton.Box, (0, -300));
            scene.Ui.Attach(new SelectableItemYoyoAnimationRegistry { TaskModeSwitchButton = switchButton });
            items = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var item = scene.Add($"Item{i}").Attach(new SelectableItem());
                item.Node.Attach(new SelectableItemYoyoAnimation { SelectableItem = item });
                return item;
            })];
        });

        items[0].Select();
        game.Run(0.7f);
        // Selected 0.7 seconds after the first, this item must have the same scale 0.2 seconds
        // later: it joins the running beat instead of starting its own.
        items[1].Select();
        game.Run(0.2f);
        Assert.Equal(items[0].Node.LocalScale.X, items[1].Node.LocalScale.X, 0.001f);
        // Rules out that the two scales match merely because both items are at rest.
        Assert.NotEqual(1, items[0].Node.LocalScale.X, 0.01f);

        items[0].Deselect();
        // Deselecting resets the scale at once, with no step between.
        Assert.Equal(1, items[0].Node.LocalScale.X);
        items[2].Select();
        game.Step();
        // One step after its selection the third item is still behind the second, which has been
        // beating all along.
        Assert.True(items[2].Node.LocalScale.X < items[1].Node.LocalScale.X);

        game.Tap("switch");
        // Taken after the tap, so whatever scales it leaves must hold exactly for the next 0.3
        // seconds.
        var scales = items.Select(item => item.Node.LocalScale.X).ToArray();
        game.Run(0.3f);
        Assert.Equal(scales, items.Select(item => item.Node.LocalScale.X));

        // Enabled again, the registry stays the scene's but has stopped listening to the switch.
        var registry = Scenes.Find<SelectableItemYoyoAnimationRegistry>()!;
        registry.Enabled = false;
        registry.Enabled = true;
        items[0].Select();
        game.Tap("switch");
        game.Run(0.3f);
        Assert.Same(registry, SelectableItemYoyoAnimationRegistry.Instance);
        Assert.NotEqual(1, items[0].Node.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// Only the pre-release game with the switch on shows the button. Its three taps give answer,
    /// question, answer; back gives question, and the last tap gives answer again.
    /// </summary>
    [Theory]
    [InlineData(ReleaseType.PreRelease, false, "")]
    [InlineData(ReleaseType.PreRelease, true, "answer question answer question answer")]
    [InlineData(ReleaseType.Production, true, "")]
    public void TheAnswerViewIsATestersSwitchAndBackAlwaysShowsTheQuestion(ReleaseType release, bool switchedOn, string views)
    {
        // The release type is handed over when a game is made, so the one from the field is ended
        // first and a new one takes its place, which Dispose then ends.
        game.Dispose();
        game = new(settings: new() { ReleaseType = release }, themes: [Theme()]);
        ShowAnswerButtonToggle.SwitchValue(switchedOn);
        List<string> shown = [];
        Node view = null!;
        Open(scene =>
        {
            var (button, back) = (Kit.AnswerButton("view"), Kit.AnswerButton("back"));
            view = button.Node;
            scene.Ui.Add(button.Box, (-200, 0));
            scene.Ui.Add(back.Box, (200, 0));
            var states = scene.Add("Views");
            State View(string name)
            {
                var state = states.Add(name).Attach(new State());
                // Logs each entry into a state, so the list gives the order in which the views
                // were shown.
                state.Enter += () => shown.Add(name);
                return state;
            }
            var (question, answer) = (View("question"), View("answer"));
            states.Attach(new StateMachine { InitialState = question });
            button.Node.Attach(new TaskModeSwitchButton
            {
                Button = button,
                BackButton = back,
                QuestionStates = [question],
                AnswerStates = [answer],
            });
        });
        // Entering the initial question state is not the work of a tap, so it must not count.
        shown.Clear();

        Assert.Equal(views != "", view.Active);
        // A hidden button cannot be tapped, so these cases end here.
        if (views == "")
            return;
        game.Tap("view");
        game.Tap("view");
        game.Tap("view");
        game.Tap("back");
        game.Tap("view");
        Assert.Equal(views, string.Join(' ', shown));
    }

    [Fact]
    public void AnswersAreDealtAtRandomAndAsEvenlyAsTheyGo()
    {
        Node[] slots = [];
        Open(scene =>
        {
            var dealer = scene.Add("Dealer");
            // Attached before the slots exist, yet it deals what the builder puts into them
            // afterwards.
            dealer.Attach(new ShuffleAnswers());
            slots = [.. Enumerable.Range(0, 3).Select(i => dealer.Add($"Slot{i}"))];
            // Six answers start in the first slot, one in the second and none in the third. Seven
            // over three slots come out as 3, 2 and 2.
            for (var i = 0; i < 7; i++)
                slots[i == 6 ? 1 : 0].Add($"{i}");
        });

        Assert.Equal([3, 2, 2], slots.Select(slot => slot.Children.Count));
        // Sorted because the deal is random; the names show that no answer was lost or doubled.
        Assert.Equal("0123456", string.Concat(slots.SelectMany(slot => slot.Children).Select(answer => answer.Name).Order()));
    }

    [Fact]
    public void AnAnswerButtonReportsItsAnswerOnce()
    {
        Open(scene =>
        {
            foreach (var (answer, x) in new[] { (AnswerType.CorrectAnswer, -200f), (AnswerType.WrongAnswer, 200f) })
            {
                var button = Kit.AnswerButton($"{answer}");
                scene.Ui.Add(button.Box, (x, 0));
                button.Node.Attach(new AnswerOption { Button = button, AnswerType = answer });
            }
        });
        // Found before the first tap, so that the wrong answer's node is at hand for the second.
        var wrong = game.WaitFor("WrongAnswer");
        game.Tap("CorrectAnswer");
        // This tap comes after the answer is given and must change nothing: the dialog stays the
        // success one and one task is counted.
        game.Tap(wrong);
        game.Run(1);

        Assert.Equal(ResultDialogs.Success, Scenes.Find<ModalDialog>()?.Node.Name);
        Assert.Equal(1, game.Section("Logic.Picks.Section1").NumberOfCompletedTasks);
    }

    /// <summary>
    /// The builder has to be stored before navigating, because the scene calls it on the way in.
    /// The last step lets the new scene run once before the test looks at it.
    /// </summary>
    void Open(Action<Scene> scene)
    {
        build = scene;
        var section = game.Section("Logic.Picks.Section1");
        game.State.Select(section);
        game.Await(Game.Instance.Navigation.GoToCurrentActiveLevel());
        game.Step();
    }

    static ThemeAsset Theme()
    {
        var house = new SectionGroupAsset
        {
            Id = "Picks",
            Title = "",
            Picture = "",
            AchievementPhoto = "games/logic/cubes/art/sticker",
            Frame = TaskFrame.Default,
            Sections =
            [
                new()
                {
                    ItemNumber = 1,
                    Tasks = [.. Enumerable.Range(1, 6).Select(level => new SceneAsset($"1/{level}", scene =>
                    {
                        scene.Spawn(new TaskStartedEvent());
                        build(scene);
                    }))],
                },
            ],
        };
        return new() { Id = "Logic", Title = "", SectionGroups = [house] };
    }
}
