/*
 * Checks the photo game's level tables and the text of its countdown, then plays the game in its
 * two phases. MemoryPictureRobot.LookAtPhoto brings up the photo, SayReady or the end of the
 * countdown closes it, and Crowd gives the figures to choose from. The task found in the scene
 * marks which characters are correct, so tests can pick rightly or wrongly on purpose. Some tests
 * wrap the driver's Advance to read the screen each time the game moves on.
 */
using Vantolo.Plumtide;
using Vantolo.Memory.Picture;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;

namespace Plumtide.Tests;

public sealed class MemoryPictureTests
{
    const string Section = "Memory.MemoryPicture.Section";

    [Fact]
    public void Every_level_keeps_the_random_picks_from_running_out()
    {
        PictureLevel[][] sections = [PictureHouse.Pair, PictureHouse.Trio, PictureHouse.Crowd];
        Assert.All(sections.SelectMany(section => section), level => Assert.Empty(level.Faults()));
    }

    /// <summary>
    /// A row reads the figures in the photo, those who may join the crowd after the colon, and the
    /// number of places after the slash. "star ghost donut : triangle / 2" therefore has 2 places
    /// for 3 figures.
    /// </summary>
    [Theory]
    [InlineData("star star ghost donut moppy jeans : triangle / 6", "6 in the photo")]
    [InlineData("star ghost donut : triangle / 2", "2 places for 3 in the photo")]
    [InlineData("star : / 3", "no one else for the crowd")]
    [InlineData("star star : star ghost / 6", "6 of Star may stand in the crowd")]
    public void A_level_that_could_run_out_of_colours_or_places_is_refused(string row, string fault) =>
        Assert.Contains(fault, ((PictureLevel)row).Faults());

    /// <summary>
    /// Fractions are cut off, not rounded: 9.99 gives "09". Two digits are the least, so 123 keeps
    /// its three.
    /// </summary>
    [Theory]
    [InlineData(10f, "10")]
    [InlineData(9.99f, "09")]
    [InlineData(0.4f, "00")]
    [InlineData(0f, "00")]
    [InlineData(123f, "123")]
    public void The_countdown_shows_whole_seconds_in_two_digits(float seconds, string shown) =>
        Assert.Equal(shown, DisplayCountdown.Shown(seconds));

    [Fact]
    public void Where_no_voice_can_speak_a_countdown_from_09_opens_the_crowd_by_itself()
    {
        // At this age the level shows a countdown; the driver's default setup, used further down,
        // gets none.
        using var game = new GameDriver(new() { Age = "From7To8" });
        game.StartLevel(Section + 2, 3);

        // The first number that can be read on it, while the photo is looked at.
        string? first = null;
        var step = game.Advance;
        // The former Advance still does the work, and the screen is read after it. This has to be
        // in place before the photo comes up, or the first number would be missed.
        game.Advance = seconds =>
        {
            step(seconds);
            // Keeps the first text that can be read; while there is none the value stays null and
            // the next call tries again.
            first ??= Scenes.Find<DisplayCountdown>() is { } shown ? Sight.Text(shown.Display) : null;
        };
        MemoryPictureRobot.LookAtPhoto(game);
        Assert.Equal("09", first);

        // Nobody presses ready. After 7 seconds the crowd is still empty, and 3 more bring it out.
        game.Run(7);
        Assert.Null(Scenes.Find<MemoryPictureTask>()!.Characters.FirstOrDefault());
        game.Run(3);
        Assert.Equal(6, MemoryPictureRobot.Crowd(game).Count);
        Assert.Null(Scenes.Find<DisplayCountdown>());
    }

    // What the countdown shows before its first running frame is what that frame shows, so it never flashes a ten it does not count.
    [Theory]
    [InlineData("Memory.MemoryPicture.Section2")]
    [InlineData("Memory.MemoryApartments.Section2")]
    public void The_countdown_is_first_seen_at_09_and_never_at_10(string section)
    {
        using var game = new GameDriver(new() { Age = "From7To8" });
        List<string> shown = [];
        var advance = game.Advance;
        game.Advance = seconds =>
        {
            advance(seconds);
            // A text is added only when it differs from the last one, so many frames of "09" leave
            // one entry. On the empty list the last is null, so the first text is always taken.
            if (Scenes.Find<DisplayCountdown>() is { } countdown && Sight.Text(countdown.Display) is { } text && shown.LastOrDefault() != text)
                shown.Add(text);
        };
        game.StartLevel(section);
        game.Tap("start");
        game.Run(4);
        Assert.Equal(["09", "08", "07"], shown.Take(3));
    }

    [Fact]
    public void Where_a_voice_can_speak_there_is_no_countdown_and_pressing_ready_twice_makes_one_crowd()
    {
        using var game = new GameDriver();
        game.StartLevel(Section + 3, 2);
        MemoryPictureRobot.LookAtPhoto(game);
        Assert.Null(Scenes.Find<DisplayCountdown>());

        var ready = game.WaitFor(MemoryScreens.ReadyButtonName);
        // The button grows as it appears, and the point to tap is taken once it has nearly its
        // full size.
        game.Until(() => ready.Scale > 0.99f);
        var at = Headless.Aim(ready);
        game.Tap(at);
        game.Tap(at);
        game.Run(1);
        // A second crowd would show as more than 7 characters, either in the task's list or on the
        // screen.
        Assert.Equal(7, Scenes.Find<MemoryPictureTask>()!.Characters.Count);
        Assert.Equal(7, MemoryPictureRobot.Crowd(game).Count);
    }

    [Fact]
    public void A_wrong_pick_clears_the_youngest_childs_picks_and_they_pick_all_again()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Section + 2, 1);
        MemoryPictureRobot.LookAtPhoto(game);
        MemoryPictureRobot.SayReady(game);
        MemoryPictureRobot.Crowd(game);
        var task = Scenes.Find<MemoryPictureTask>()!;
        var right = task.Characters.Where(each => each.Correct).ToList();

        game.Tap(right[0].Node);
        game.Tap(right[1].Node);
        game.Tap(task.Characters.First(each => !each.Correct).Node);
        // The earlier right picks are still lit 0.2 seconds after the wrong one; by 2.7 seconds
        // all are cleared.
        game.Run(0.2f);
        Assert.True(right[0].Highlight.Active);
        game.Run(2.5f);
        Assert.All(task.Characters, each => Assert.False(each.Highlight.Active));

        game.Tap(right[2].Node);
        game.Tap(right[1].Node);
        game.Run(1);
        // Two picks do not finish the task, although these and the first round's cover all three
        // figures, so the cleared picks no longer count.
        Assert.Null(Scenes.Find<TaskCompletedDialog>());
        game.Tap(right[0].Node);
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void With_the_voice_each_phase_speaks_its_line_then_offers_its_tip_and_the_error_line_holds_the_retry()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Section + 1, 6);
        MemoryPictureRobot.LookAtPhoto(game);
        game.Tap("question");
        game.Run(0.5f);
        MemoryPictureRobot.SayReady(game);
        MemoryPictureRobot.Crowd(game);
        game.Tap("question");
        game.Run(0.5f);
        Assert.Equal(["first-task", "tip-first-part", "second-task", "tip-second-part"], said);

        var task = Scenes.Find<MemoryPictureTask>()!;
        var picked = task.Characters.First(each => !each.Correct);
        game.Tap(picked.Node);
        // Without the voice the picks are cleared within 2.7 seconds. Here the wrong one is still
        // lit after 3, because the error line is being spoken, and is cleared by 5.
        game.Run(3);
        Assert.True(picked.Highlight.Active);
        game.Run(2);
        Assert.False(picked.Highlight.Active);
        Assert.Equal("error", said[^1]);

        foreach (var each in task.Characters.Where(each => each.Correct))
            game.Tap(each.Node);
        game.WaitForResult();
    }

    [Fact]
    public void A_wrong_pick_loses_from_five_up_and_the_taps_after_it_change_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 1, 5);
        MemoryPictureRobot.LookAtPhoto(game);
        MemoryPictureRobot.SayReady(game);
        MemoryPictureRobot.Crowd(game);
        var task = Scenes.Find<MemoryPictureTask>()!;

        game.Tap(task.Characters.First(each => !each.Correct).Node);
        // These would win the level if they were still taken, so the failure below shows that the
        // first wrong pick settled it.
        foreach (var each in task.Characters.Where(each => each.Correct))
            game.Tap(Headless.Aim(each.Node));
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }
}
