/*
 * Plays the bowling game through MathLevelRun, which gathers the reported results as text. The
 * tests answer rightly or wrongly, let the throw run for a chosen time, and compare snowmen hit,
 * hearts, music volume and the final report. Each test makes and disposes its own run, so no score
 * is carried from one to another.
 */
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class BowlingTests
{
    [Fact]
    public void The_quickest_answers_still_bowl_over_one_snowman_each_and_a_miss_none()
    {
        using var run = new MathLevelRun("Bowling");
        var bowling = run.Game.WaitFor<BowlingGame>();
        var hits = 0;
        // Counts hits over all the snowmen together, so one throw that struck two would add two
        // and fail the check in the loop.
        bowling.Snowmen.ForEach(snowman => snowman.HitTarget += () => hits++);

        foreach (var rightly in (bool[])[true, true, false, true, true, true])
        {
            var before = hits;
            run.Game.ChooseAnswer(rightly);
            // Just long enough for a throw to land before the next answer is given.
            run.Game.Run(1.3f);
            Assert.Equal(before + (rightly ? 1 : 0), hits);
        }

        run.Game.WaitForResult();
        run.Game.Run(1);
        Assert.Equal(["Completed, 5 right, 1 wrong"], run.Results);
        Assert.All(bowling.Scoreboard.IconsActive, star => Assert.True(star.Active));
        Assert.Empty(Scenes.FindAll<BowlingSnowman>());
    }

    [Fact]
    public void Three_misses_lose_however_the_child_hammers_and_the_replay_starts_afresh()
    {
        using var run = new MathLevelRun("Bowling");
        var bowling = run.Game.WaitFor<BowlingGame>();
        for (var lives = 3; lives > 0; lives--)
        {
            run.Game.ChooseAnswer(rightly: false);
            // Read right after the wrong answer, while the heart that it costs still shows: 3,
            // then 2, then 1.
            Assert.Equal(lives, bowling.Scoreboard.Lives.Count(heart => heart.Active));
            // Taps what options there are once the answer is given. If these counted, the report
            // would not read three wrong.
            Scenes.FindAll<AnswerOption>().ForEach(run.Game.Tap);
        }

        run.Game.WaitForResult();
        Assert.Equal(["Failed, 0 right, 3 wrong"], run.Results);
        Assert.Equal(0.5f, bowling.BgMusic.Volume);

        run.Game.LeaveResultBy("Replay");
        Assert.Equal(1, run.Game.WaitFor<BowlingGame>().BgMusic.Volume);
        run.Game.WinLevel();
    }

    [Fact]
    public void Leaving_during_the_winning_throw_reports_nothing()
    {
        using var run = new MathLevelRun("Bowling");
        // Five right answers win the level, so the last throw is still in the air when the level
        // is left.
        5.Repeat(() => run.Game.ChooseAnswer());
        run.Game.QuitLevel();
        run.Game.Run(3);
        Assert.Empty(run.Results);
    }

    [Theory]
    [InlineData(1620, 5.2f)]
    [InlineData(1728, 6)]
    [InlineData(2160, 6.4f)]
    public void The_snowman_stands_further_off_on_a_wider_screen(int width, float x)
    {
        // With the height fixed at 1080, the widths give ratios of 1.5, 1.6 and 2.
        using var run = new MathLevelRun("Bowling", screen: (width, 1080));
        Assert.Equal(x, run.Game.WaitFor<BowlingSnowman>().Node.Position.X);
    }
}
