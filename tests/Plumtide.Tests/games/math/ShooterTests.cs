/*
 * Plays the first Shooter level through MathLevelRun, which starts it and gathers the reported
 * results. ShooterRobot hits a right or a wrong target, and the tests then let a chosen part of
 * the shot play before they look or interfere. They check lives, rounds and the single report at
 * the end, also when the scene is disturbed in mid-shot.
 */
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class ShooterTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, so the level is already open when a test body begins.
    /// </summary>
    readonly MathLevelRun run = new("Shooter", level: 1);

    GameDriver Game => run.Game;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_wrong_target_shows_its_own_result_and_the_round_lasts_until_every_right_one_is_hit()
    {
        var shooter = Game.WaitFor<ShooterGame>();
        var targets = Scenes.FindAll<Target>();
        for (var round = 1; round <= 2; round++)
        {
            ShooterRobot.Shoot(Game, rightly: false);
            // A missed target swaps its sum for that sum's own result for a while, so a target
            // reading 3 + 4 would show 7. After 1.6 seconds the sum is back.
            var missed = Assert.Single(targets, target => target.OptionText.PlainText == $"{Sums.Work(target.Answer)}");
            Game.Run(1.6f);
            Assert.Equal(missed.Answer, missed.OptionText.Text);
            // One heart goes per round, leaving 2 and then 1.
            Assert.Equal(3 - round, shooter.Scoreboard.Lives.Count(heart => heart.Active));

            // The count is taken once, before the first hit. The round number is checked ahead of
            // each shot, so it may not advance while right targets remain.
            targets.Count(target => target.IsCorrect).Repeat(() =>
            {
                Assert.Equal($"{round}/3", shooter.Scoreboard.RoundText.Text);
                ShooterRobot.Shoot(Game);
                Game.Run(2.2f);
            });
        }
        Assert.Equal("3/3", shooter.Scoreboard.RoundText.Text);
    }

    [Theory]
    [InlineData(true, @"^Completed, \d right, 0 wrong$")]
    [InlineData(false, "^Failed, 0 right, 3 wrong$")]
    public void A_level_ends_once_even_if_targets_can_still_be_tapped(bool wins, string result)
    {
        var shooter = Game.WaitFor<ShooterGame>();
        if (wins)
            Game.WinLevel();
        else
            3.Repeat(() => ShooterRobot.Shoot(Game, rightly: false));

        // The hidden panel and the dialog keep a finger away, so press as if they did not.
        var wrong = shooter.ProblemController.AnswerOptions.Cast<Target>().First(target => !target.IsCorrect);
        // Four presses are more than the three hearts, so after a win they would be enough to turn
        // it into a loss if they still counted.
        4.Repeat(() =>
        {
            // A target that has been hit is disabled for a time, and a press in that time would
            // prove nothing.
            Game.Until(() => wrong.IsEnabled);
            wrong.OnPress();
        });

        Assert.Matches(result, Assert.Single(run.Results));
        Assert.Equal(wins ? 1 : 0, run.Section.NumberOfCompletedTasks);
        Assert.Equal(wins ? 3 : 0, shooter.Scoreboard.Lives.Count(heart => heart.Active));
    }

    [Fact]
    public void A_right_tap_while_the_last_shot_still_plays_shoots_again()
    {
        var player = Game.WaitFor<ShooterPlayer>();

        // Freezes every shot once it has hit, so that it outlasts the target's burst.
        player.HitTarget += () => player.Skeleton.State.Current(10)!.TimeScale = 0;
        Game.WinLevel();
    }

    // The round waits for the star to arrive, then for the target to burst: neither is lost with a root switched off and on.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_root_switched_off_and_on_in_mid_shot_leaves_the_round_to_end(float seconds)
    {
        var root = Game.WaitFor<ShooterGame>().Node;
        ShooterRobot.Shoot(Game);
        Game.Run(seconds);
        // No time passes between off and on, so what must survive is the switch itself and not a
        // pause.
        root.Active = false;
        root.Active = true;
        Game.WinLevel();
        Assert.Matches("^Completed", Assert.Single(run.Results));
    }

    [Fact]
    public void Leaving_while_a_target_bursts_reports_nothing()
    {
        ShooterRobot.Shoot(Game);
        // Lands in the burst, between the star's arrival and the end of the shot.
        Game.Run(1.1f);
        Game.QuitLevel();
        Game.Run(3);
        Assert.Empty(run.Results);
    }
}
