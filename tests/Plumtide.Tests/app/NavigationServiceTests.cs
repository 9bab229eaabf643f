/*
 * Exercises moves between scenes: the least time on the loading scene, the way back through the
 * stack and the gate before protected scenes. The constructor first goes to Themes, so each test
 * starts with that scene at the bottom of the stack. Moves are tasks, and awaiting one through the
 * game runs the clock until it ends or its time limit passes.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Navigation;

namespace Plumtide.Tests;

public sealed class NavigationServiceTests : IDisposable
{
    readonly SmallGame game = new();
    readonly SceneAsset themes = SmallGame.EmptyScene("Themes");
    readonly SceneAsset map = SmallGame.EmptyScene("Map");

    public NavigationServiceTests() => game.Await(Navigation.GoTo(themes));

    /// <summary>
    /// Looked up at each use, because each test has a game of its own.
    /// </summary>
    static NavigationService Navigation => Game.Instance.Navigation;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_move_ends_a_pause_and_shows_the_loading_scene_for_its_least_time()
    {
        Game.Instance.RunningState.PauseGame();
        var move = Navigation.GoTo(map);

        // After 0.5 s the loading scene must still be up, and 0.1 s later the move must be over. A
        // pause left in force would hold the move back.
        game.Run(0.5f);
        Assert.Equal("Loading", Scenes.Active.Name);
        game.Await(move, seconds: 0.1f);
        Assert.Equal("Map", Scenes.Active.Name);
    }

    [Fact]
    public void A_loading_screen_that_was_already_shown_counts_towards_the_least_time()
    {
        // Claims 0.4 s already shown, so 0.2 s more must suffice.
        var move = Navigation.GoTo(map, shownSince: Time.UnscaledSinceStart - 0.4f);
        game.Await(move, seconds: 0.2f);
        Assert.Equal("Map", Scenes.Active.Name);
    }

    [Fact]
    public void Going_back_skips_the_levels_and_with_nowhere_to_go_changes_nothing()
    {
        var section = game.Section("Logic.Cubes.Section1");
        game.State.Select(section);
        game.Await(Navigation.GoTo(map));
        game.Await(Navigation.GoToCurrentActiveLevel());
        game.Await(Navigation.ReloadCurrentScene());
        section.SelectLevel(2);
        // By now the map lies beneath a level, its reload and a second level. One step back must
        // pass them all and also end the succession of levels.
        game.State.OnGoToNextLevel();
        game.Await(Navigation.GoToCurrentActiveLevel());
        Assert.Equal("Level 2", Scenes.Active.Name);

        game.Await(Navigation.GoBack());
        Assert.Equal("Map", Scenes.Active.Name);
        Assert.False(game.State.HasLevelsInSuccession());
        game.Await(Navigation.GoBack());
        Assert.False(Navigation.CheckIfSceneIsInStack(map));

        // Only Themes is left, so going back throws and must leave the current scene as it was.
        Assert.Equal("Stack empty.", Assert.Throws<InvalidOperationException>(() => game.Await(Navigation.GoBack())).Message);
        Assert.Same(themes, Navigation.GetCurrentScene());
    }

    [Theory]
    [InlineData(true, "Map")]
    [InlineData(false, "Themes")]
    public void The_gate_decides_whether_a_protected_scene_opens(bool passes, string scene)
    {
        var gate = new Node();
        gate.Attach(new Guard(passes));
        // The factory hands out this very node, which lets the test see afterwards that the gate
        // was destroyed, whichever answer it gave.
        Assets.RegisterTemplate(NavigationService.ParentGateKey, () => gate);

        Assert.Equal(passes, game.Await(Navigation.GoToWithParentalControl(map, "test")));
        Assert.Equal((scene, scene), (Scenes.Active.Name, Navigation.GetCurrentScene().Name));
        Assert.True(gate.IsDestroyed);
    }

    sealed class Guard(bool passes) : Component, IProtectedSceneGuard
    {
        /// <summary>
        /// Answers at once with a finished task, so no dialog has to be played.
        /// </summary>
        public Task<bool> ChallengeUser(string context) => Task.FromResult(passes);
    }
}
