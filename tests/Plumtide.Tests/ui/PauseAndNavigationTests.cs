/*
 * Checks pausing and moving between three small scenes: Hall leads to Level directly and to
 * Parents through the gate, and Level carries the pause button. The constructor enters Hall, so a
 * test starts there with a history behind it. Open taps a button and waits for the scene it leads
 * to, which also proves that the button was free to act.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class PauseAndNavigationTests : IDisposable
{
    static readonly SceneAsset Level = new("Level", scene => scene.Ui.Add(Kit.Pause()));
    static readonly SceneAsset Parents = new("Parents", scene => scene.Ui.Spawn(Kit.BackButton()));

    static readonly SceneAsset Hall = new("Hall", scene => scene.Ui.Add(Kit.Row(
        20, Kit.IconButton(Icons.Play).LeadsTo(Level), Kit.IconButton(Icons.Parents).LeadsThroughGateTo(Parents, "Hall"))));

    readonly GameDriver game = new();

    public PauseAndNavigationTests() => game.Await(Game.Instance.Navigation.GoTo(Hall));

    static bool IsPaused => Game.Instance.RunningState.IsPaused.CurrentValue;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Restart ends in a scene of the same name as resume does, so the loads flag compares scene
    /// instances: resume keeps the Level, restart builds a new one.
    /// </summary>
    [Theory]
    [InlineData("resume", "Level", false)]
    [InlineData("restart", "Level", true)]
    [InlineData("leave", "Hall", true)]
    public void Every_way_out_of_the_pause_menu_leaves_the_game_running(string choice, string scene, bool loads)
    {
        var level = Open("play", "Level");
        Assert.Null(game.Find("PauseMenu"));
        game.Tap("pause");
        Assert.Equal((0, true), (Time.Scale, AudioOutput.Paused));

        game.Tap(choice);
        game.Run(1);
        Assert.Equal((scene, loads, false, 1), (Scenes.Active.Name, Scenes.Active != level, IsPaused, Time.Scale));
        Assert.Null(game.Find("PauseMenu"));
        Assert.Equal(scene == "Level", PauseGameButton.Instance.IsAlive());
    }

    /// <summary>
    /// The frame counts place the new pause before the hiding has advanced, one frame into it, and
    /// further along.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void Pausing_again_while_the_menu_hides_brings_it_back(int frames)
    {
        Open("play", "Level");
        game.Tap("pause");
        game.Run(1);
        Game.Instance.RunningState.ResumeGame();
        game.Step(frames);
        Game.Instance.RunningState.PauseGame();
        game.Run(1);

        // The hiding must not finish after the second pause: the panel has to be back at full
        // scale and its resume button usable.
        Assert.Equal(1, game.Find("PauseMenu")!.Find("Content/Panel")!.Scale);
        game.Tap("resume");
        Assert.False(IsPaused);
    }

    [Fact]
    public void The_gate_holds_every_navigation_button_until_it_is_closed_or_passed()
    {
        var play = game.WaitFor("play").Require<Button>();
        game.Tap("parents");
        Assert.False(play.Interactable);
        game.Tap("close");
        game.Until(() => play.Interactable);
        Assert.Equal("Hall", Scenes.Active.Name);

        game.Tap("parents");
        foreach (var digit in "1984") game.Tap($"{digit}");
        game.Until(() => Scenes.Active.Name == "Parents");
        // These moves show that passing the gate also freed the buttons, not just closing it.
        Open("back", "Hall");
        Open("play", "Level");
    }

    [Fact]
    public void A_move_that_fails_frees_the_other_buttons()
    {
        // Going back once uses up the history, so the back button's own move has nowhere to go and
        // fails.
        game.Await(Game.Instance.Navigation.GoBack());
        Scenes.Active.Ui.Spawn(Kit.BackButton());
        Scenes.Active.Ui.Spawn(Kit.IconButton(Icons.Play).LeadsTo(Level));

        game.ExpectError("Stack empty.", () => game.Tap("back"));
        Open("play", "Level");
    }

    Scene Open(string button, string scene)
    {
        game.Tap(button);
        game.Until(() => Scenes.Active.Name == scene);
        // The name can match before the new scene has run a frame, so one more is stepped before
        // anything is tapped.
        game.Step();
        return Scenes.Active;
    }
}
