/*
 * Runs both racing houses, Race and CarRace, from the countdown to the result. Start opens a
 * level, a robot or direct taps give the answers, and the shared RaceGameBase is queried for the
 * player, the rival and the task panel. The panel going inactive marks the end of answering, and
 * the result dialog follows later. What the game reports is read from its log through Reports and
 * Report.
 */
using Vantolo.Plumtide;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class RaceTests
{
    /// <summary>
    /// Looked up afresh at each use, so after a replay it finds the race then in the scene. It may
    /// be used only once a race level is open.
    /// </summary>
    static RaceGameBase Race => Scenes.Find<RaceGameBase>()!;

    // A child who is right but slow wins the first levels; the later ones ask for more pace.
    [Theory]
    [InlineData("Race", 1, 13, true)]
    [InlineData("Race", 3, 10, true)]
    [InlineData("Race", 10, 6, true)]
    [InlineData("Race", 10, 10, false)]
    [InlineData("CarRace", 1, 13, true)]
    [InlineData("CarRace", 3, 10, true)]
    [InlineData("CarRace", 10, 6, true)]
    [InlineData("CarRace", 10, 10, false)]
    public void Right_answers_some_seconds_apart_win_the_levels_of_their_pace(string house, int level, float apart, bool wins)
    {
        using var game = new GameDriver();
        var section = Start(game, house, level);
        ((Racer)IRobot.For(house)).Race(game, apart);
        game.WaitForResult();
        Assert.Equal(wins ? 1 : 0, section.NumberOfCompletedTasks);
    }

    [Theory]
    [InlineData("Race", 0.2f)]
    [InlineData("Race", 1.5f)]
    [InlineData("CarRace", 0.25f)]
    public void Blind_tapping_loses_even_the_first_level(string house, float pause)
    {
        using var game = new GameDriver();
        var section = Start(game, house);
        var panel = game.WaitFor<RaceGameBase>(race => race.TaskPanel.Active).TaskPanel;
        // The fixed seed makes the taps the same on each run. The -1 stands until the rival
        // finishes, and lies outside the range checked below.
        var (hand, reached) = (new Rng(7), -1f);
        Race.Enemy.FinishRace += () => reached = Race.Player.DistancePercentage;
        while (panel.Active)
        {
            game.Tap(Headless.Aim(hand.Pick(panel.GetAllInChildren<Button>()).Node));
            game.Run(pause);
        }

        game.WaitForResult();
        // This fails in two ways: if the rival never finished, as reached is then still -1, or if
        // blind tapping brought the player beyond 80 percent of the track by then.
        Assert.InRange(reached, 0, 80);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Theory]
    [InlineData("Race", false)]
    [InlineData("CarRace", true)]
    public void A_child_who_never_answers_is_shown_the_rival_win_and_may_try_again(string house, bool pauseStaysOn)
    {
        using var game = new GameDriver();
        Start(game, house, level: 10);
        // No answer is given at all, so the panel closes only when the rival has run the whole
        // distance; hence the generous limit of 120 seconds.
        game.Until(() => !Race.TaskPanel.Active, seconds: 120);
        Assert.InRange(Race.Player.DistancePercentage, 0, 1);

        // The player's racer, left at the start, comes in behind the winner.
        game.WaitForResult();
        Assert.All([Race.Enemy, Race.Player], racer => Assert.True(Camera.Main.View.Contains(racer.Node.Position.XY)));
        Assert.Equal(0, Race.Player.CurrentSpeed);
        Assert.Equal(pauseStaysOn, game.Find("pause")!.Require<Button>().Interactable);
        // Read before the replay, because Report accepts exactly one report in the log.
        Assert.Equal(("Failed", "0", "0"), Report(game));

        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void The_finish_stops_both_racers_and_the_answers_are_reported_once()
    {
        using var game = new GameDriver();
        Start(game, "Race");
        game.WaitFor<ProblemDisplay>();
        // Two wrong answers and 1 + 8 = 9 right ones, the numbers expected in the report below.
        Array.ForEach([false, true, false, .. Enumerable.Repeat(true, 8)], game.ChooseAnswer);
        game.Until(() => !Race.TaskPanel.Active);
        var playerAt = Race.Player.Node.Position;

        // The rival comes in, and then stays beside the winner.
        game.WaitForResult();
        var rivalAt = Race.Enemy.Node.Position;
        game.Run(5);
        // Exact equality is meant: after five more seconds neither racer may have moved at all.
        Assert.Equal((playerAt, rivalAt, 0.5f), (Race.Player.Node.Position, Race.Enemy.Node.Position, Race.BgMusic.Volume));
        Assert.True(Camera.Main.View.Contains(rivalAt.XY));
        Assert.Equal(("Completed", "9", "2"), Report(game));
    }

    [Fact]
    public void A_wrong_number_still_waiting_for_its_verdict_at_the_finish_is_not_counted()
    {
        using var game = new GameDriver();
        Start(game, "CarRace");
        // Answers without a pause bring the car past 75 percent, near enough to roll over the
        // finish while the next number still waits for its verdict.
        new CarRaceRobot().Race(game, apart: 0, until: () => Race.Player.DistancePercentage > 75);
        game.Until(() => game.ReadProblem() is not null);
        game.TapWhenOn("0");
        game.WaitForResult();
        // Gives a late verdict time to arrive before the log is read. A second report would fail
        // too, in Report.
        game.Run(6);
        Assert.Equal("0", Report(game).Wrong);
    }

    [Theory]
    [InlineData("Race", 1)]
    [InlineData("Race", 12)]
    [InlineData("CarRace", 12)]
    public void Leaving_in_the_countdown_or_in_mid_race_records_nothing_and_leaves_nothing_running(string house, float after)
    {
        using var game = new GameDriver();
        var section = Start(game, house);
        var leave = Time.SinceStart + after;
        // A value of 5 or less skips the answers, and the level is quit straight away in its
        // countdown. With 12 the robot races until that moment of game time has passed.
        if (after > 5)
            ((Racer)IRobot.For(house)).Race(game, apart: 0, until: () => Time.SinceStart > leave);
        game.QuitLevel();
        // Anything left running would have half a minute to finish the race and log a report.
        game.Run(30);
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.Empty(Reports(game));
    }

    [Fact]
    public void The_shot_starts_the_race_and_the_rival_looks_back_once_when_it_is_caught()
    {
        using var game = new GameDriver();
        Start(game, "Race");
        game.Until(() => Race.Referee.Fire.Active);
        game.Run(0.2f);
        Assert.True(Race.Enemy.IsRaceActive);

        List<string> played = [];
        Race.Enemy.Skeleton.State.Started += entry => played.Add(entry.Name);
        new RaceRobot().Race(game, apart: 4);
        // The list serves as both filter and expected order. A second look-back would add an entry
        // and fail, while animations not named here are ignored.
        string[] story = ["somersault", "run", "look-back", "overtaken", "idle", "run"];
        Assert.Equal(story, played.Where(story.Contains));
        Assert.Contains(played[played.IndexOf("overtaken")..], name => name is "look-up" or "look-down");
        game.Run(0.5f);
        Assert.False(Race.Enemy.CharacterCamera!.Enabled);
        Assert.All(Scenes.Find<FinishArc>()!.ConfettiBack, confetti => Assert.True(confetti.Active));
    }

    static Section Start(GameDriver game, string house, int level = 1) =>
        game.StartLevel($"Mathematics.AdditionTo10Math.{house}.Section1", level);

    static IEnumerable<string> Reports(GameDriver game) =>
        game.Logged.Select(entry => entry.Message).Where(line => line.Contains("correctAnswers"));

    static (string Status, string Correct, string Wrong) Report(GameDriver game)
    {
        // Fails on no report as well as on two, so calling Report also proves that the level was
        // reported once.
        var line = Assert.Single(Reports(game));
        return (Value("status"), Value("correctAnswers"), Value("wrongAnswers"));

        // Skips the punctuation after the key and takes the word that follows: from
        // "wrongAnswers":"2" it takes 2. A missing key gives an empty string.
        string Value(string key) => System.Text.RegularExpressions.Regex.Match(line, $@"{key}\W+(\w+)").Groups[1].Value;
    }
}
