/*
 * Plays the subtraction jumping level through MushroomJumpRobot, which picks the right or the
 * false platform of a pair. The tests cover the loss after one false jump, taps that must be
 * ignored, and leaving in mid-jump. Outcomes are read from the section's count of completed tasks
 * and from the sounds and objects of the scene.
 */
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class MushroomJumpTests
{
    const string Sums = "Mathematics.SubtractionTo10Math.MushroomJump.Section1";

    [Fact]
    public void One_false_equation_loses_with_a_splash_and_the_replay_can_be_won()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Sums);
        List<string> heard = [];
        AudioOutput.Started += clip => heard.Add(clip.Name);
        MushroomJumpRobot.Jump(game, rightly: true);
        MushroomJumpRobot.Jump(game, rightly: false);
        // Held before the result comes, so that the player and the music of this very round can be
        // examined after it.
        var task = game.WaitFor<MJTask>();
        game.WaitForResult();

        Assert.Equal(0, section.NumberOfCompletedTasks);
        // Other clips are filtered out, so this checks the order of these four names alone. Both
        // jumps squish, but the false one ends in a splash.
        Assert.Equal(["right", "squish", "wrong", "squish", "splash"], heard.Where(new[] { "right", "wrong", "squish", "splash" }.Contains));
        Assert.True(task.Player.Node.Position.Y < -10);
        Assert.Equal(0.5f, task.BgMusic.Volume);

        game.LeaveResultBy("Replay");
        Assert.Equal(1, game.WaitFor<MJTask>().BgMusic.Volume);
        game.WinLevel();
    }

    [Fact]
    public void A_tap_counts_neither_while_a_pair_fades_in_nor_after_the_first_on_that_pair()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Sums, 2);
        MushroomJumpRobot.Jump(game, rightly: true);
        // The second tap on a pair already answered. If it counted, this false platform would lose
        // the level.
        game.Tap(Headless.Aim(FalseOne().Node));
        // Empty texts mark the gap between two pairs; FalseOne then waits for the next pair to get
        // its text.
        game.Until(() => Scenes.FindAll<MJPlatform>().All(platform => platform.ProblemText.Text == ""));
        // At once, while the pair is still fading in: not when it can be seen.
        game.Tap(Headless.Aim(FalseOne().Node));

        MushroomJumpRobot.Jump(game, rightly: true);
        MushroomJumpRobot.Jump(game, rightly: true);
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);

        MJPlatform FalseOne() => game.WaitFor<MJPlatform>(platform => platform is { ProblemText.Text: not "", Correct: false });
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 3.4f)]
    public void Leaving_in_the_air_or_while_sinking_records_nothing(bool rightly, float seconds)
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Sums);
        MushroomJumpRobot.Jump(game, rightly);
        game.Run(seconds);
        game.QuitLevel();
        // Long enough for a result still pending at the moment of leaving to show itself.
        game.Run(10);
        Assert.Null(Scenes.Find<TaskCompletedDialog>());
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
