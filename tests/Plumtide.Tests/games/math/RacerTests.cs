/*
 * Tests the player's racer without a whole race level around it: its speed, its animations, its
 * finish, the cheering crowd and the generator that feeds it answers. Running builds a racer that
 * is already under way, and the tests then call OnAnswered and let time pass in the headless game.
 * TargetSpeed changes with the answer, while CurrentSpeed follows over about half a second, so the
 * time run before each check matters.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;
using Vantolo.PT.Maths;
using Vantolo.PT.Maths.SceneWired;

namespace Plumtide.Tests;

public sealed class RacerTests
{
    [Fact]
    public void Answers_ramp_the_speed_up_and_down_and_a_stumble_gives_way_to_running_again()
    {
        using var game = new Headless();
        var player = Running(game);
        // Each right answer adds 2. The ramp is linear over half a second: after 0.25 the speed is
        // halfway, 1 below the target, and after 0.65 it has arrived.
        foreach (var target in (float[])[2, 4])
        {
            player.OnAnswered(true);
            game.Run(0.25f);
            Assert.Equal(target - 1, player.CurrentSpeed, 0.01);
            game.Run(0.4f);
            Assert.Equal(target, player.CurrentSpeed);
        }

        player.OnAnswered(false);
        game.Run(0.6f);
        // A wrong answer keeps 0.67 of the speed: 4 * 0.67 = 2.68. The stumble is still playing at
        // 0.6 seconds and has given way to the jog at 1.2.
        Assert.Equal((2.68f, "trip"), (player.CurrentSpeed, Playing(player)));
        game.Run(0.6f);
        Assert.Equal("jog", Playing(player));

        // The fifth leaves 0.36, which is too slow to be slowed any further.
        for (var i = 0; i < 6; i++)
            player.OnAnswered(false);
        game.Run(0.6f);
        Assert.Equal((0, "idle"), (player.CurrentSpeed, Playing(player)));
    }

    [Fact]
    public void Without_answers_the_speed_holds_for_a_while_and_then_dies_away()
    {
        using var game = new Headless();
        var player = Running(game);
        player.OnAnswered(true);
        game.Run(10);
        player.OnAnswered(true);
        // Nearly 25 seconds after the first answer but under 15 after the second, so the second
        // must have restarted the wait.
        game.Run(14.9f);
        Assert.Equal(4, player.TargetSpeed);
        game.Run(1.2f);
        // Now 16.1 seconds after the last answer. The value equals two cuts of a tenth: 4 * 0.9 *
        // 0.9 = 3.24.
        Assert.Equal(3.24f, player.TargetSpeed, 0.001);
        game.Run(15);
        Assert.Equal(0, player.CurrentSpeed);
    }

    [Theory]
    [InlineData(1, "jog", false)]
    [InlineData(6, "sprint", false)]
    [InlineData(8, "dash", true)]
    public void The_gait_and_the_trail_follow_the_speed(int answers, string gait, bool trails)
    {
        using var game = new Headless();
        var player = Running(game);
        for (var i = 0; i < answers; i++)
            player.OnAnswered(true);
        // Longer than the ramp, so the gait is read at the settled speed and not on the way up.
        game.Run(1);
        Assert.Equal((gait, trails), (Playing(player), player.Trail.Active));
    }

    [Fact]
    public void A_late_wrong_answer_does_not_cut_the_celebration_off()
    {
        using var game = new Headless();
        var player = Running(game, distance: 1);
        var hasWon = false;
        // The test takes the part of the race game here, stopping the racer when it crosses the
        // line.
        player.FinishRace += player.StopRace;
        player.FinishLevel += (isPlayer, _) => hasWon = isPlayer;
        player.OnAnswered(true);
        game.Until(() => !player.IsRaceActive);
        // Comes after the stop. Were it to start a stumble, the win animation could be replaced
        // and FinishLevel might not follow.
        player.OnAnswered(false);
        game.Until(() => hasWon, seconds: 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 1)]
    public void A_crowd_cheers_a_running_player_once_and_a_standing_one_never(int answers, int cheers)
    {
        using var game = new Headless();
        var player = Running(game);
        var source = Scenes.Active.Spawn(new AudioSource());
        var crowd = new RaceCrowd { AudioSource = source, AudioClips = [Sfx.Applause.Clip], VolumeFactor = 0.25f };
        source.Node.Attach(crowd);
        for (var i = 0; i < answers; i++)
            player.OnAnswered(true);
        game.Run(1);

        var heard = 0;
        // Subscribed only after the run-up, so that sounds from before the crowd is met are not
        // counted.
        AudioOutput.Started += _ => heard++;
        var body = player.Node.Attach(new BoxCollider());
        // The trigger is called directly, without physics. Twenty entries of the same body must
        // still give a single cheer, and a standing player leaves the volume at 1.
        for (var i = 0; i < 20; i++)
            crowd.OnTriggerEnter(body);
        Assert.Equal((cheers, cheers == 0 ? 1 : 0.5f), (heard, source.Volume));
    }

    [Theory]
    [InlineData(ArithmeticOperation.Addition, "+")]
    [InlineData(ArithmeticOperation.Subtraction, "-")]
    [InlineData(ArithmeticOperation.Multiplication, "*")]
    [InlineData(ArithmeticOperation.Division, "/")]
    public void The_scene_wired_generator_offers_one_right_answer_and_tells_the_racer(ArithmeticOperation operation, string sign)
    {
        using var game = new Headless();
        var player = Running(game);
        var ui = Scenes.Active.Ui;
        var problem = ui.Spawn(Kit.PlainText("", 80, (600, 100)), (0, 300));
        KitButton[] buttons = [.. Enumerable.Range(0, 3).Select(i => ui.Spawn(Kit.AnswerButton().WithSound(null), (i * 300, 0)))];
        ui.Attach(new ArithmeticProblemGenerator
        {
            UpperLimit = 5,
            ArithmeticOperation = operation,
            AnswerText = problem,
            AnswerOptions = [.. buttons.Select(button => button.Node)],
            Player = player,
        });
        game.Step();

        for (var round = 0; round < 30; round++)
        {
            // The backslash escapes the sign, as + and * have a meaning of their own in a pattern.
            Assert.Matches($@"^[1-5] \{sign} [1-5] = \?$", problem.Text);
            // Both numbers are single digits under the limit of 5, so they stand at fixed places:
            // in "4 - 1 = ?" they are characters 0 and 4.
            var (a, b) = (problem.Text[0] - '0', problem.Text[4] - '0');
            var answer = sign switch { "+" => a + b, "-" => a - b, "*" => a * b, _ => a / b };
            var right = Assert.Single(buttons, button => button.Label.Text == $"{answer}");
            Assert.All(buttons.Except([right]), wrong => Assert.Matches("^[1-5]$", wrong.Label.Text));

            // Two right answers, then a wrong one. Adding 4 and then keeping 0.67 levels the speed
            // off at a peak near 12, so it does not climb through all 30 rounds.
            var (before, rightly) = (player.TargetSpeed, round % 3 < 2);
            game.Tap(rightly ? right : buttons.First(button => button != right));
            Assert.Equal(rightly, player.TargetSpeed > before);
        }
    }

    /// <summary>
    /// The track must have an animation on it; an empty one throws here.
    /// </summary>
    static string Playing(RacePlayerController player) => player.Skeleton.State.Current(RaceCharacterController.MainTrack)!.Name;

    /// <summary>
    /// The default distance is far enough that tests of speed do not meet the finish. A test of the
    /// finish passes a short one.
    /// </summary>
    static RacePlayerController Running(Headless game, float distance = 1000)
    {
        var node = game.Show(_ => { }).Add("Player");
        var player = node.Attach(new RacePlayerController
        {
            RaceParameters = new(BaseSpeed: 2, distance),
            Skeleton = node.Attach(new Rig("games/math/race/runner")),
            IdleAnimation = "idle",
            MoveAnimations = ["walk", "jog", "sprint", "dash"],
            MistakeAnimations = ["falter", "trip"],
            WinAnimation = "win",
            Trail = node.Add("Trail"),
        });
        // One step passes between attaching the racer and starting it; the finish is set before
        // the start.
        game.Step();
        player.SetRaceFinish(distance);
        player.StartRace();
        return player;
    }
}
