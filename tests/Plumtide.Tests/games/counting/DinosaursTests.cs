/*
 * Tests the game in which a child counts dinosaurs and types the number on a keypad. The first
 * test works out from the level data where each figure is drawn and checks that it is in view. The
 * others play levels through GameDriver, with DinosaursRobot giving the true count and Keypad
 * typing an answer. They follow a miscount, the question button that comes after the spoken intro,
 * leaving in mid level, and components that are switched off and on again.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.Dinosaurs;

namespace Plumtide.Tests;

public sealed class DinosaursTests
{
    const string Few = "Counting.Dinosaurs.Section1", Herd = "Counting.Dinosaurs.Section2";

    [Fact]
    public void Every_dinosaur_is_drawn_whole_in_view_clear_of_the_key_and_the_keypad_and_sections_grow()
    {
        using var game = new Headless();
        DinosaursLevel[][] sections = [DinosaursHouse.Few, DinosaursHouse.Herd, DinosaursHouse.Crowd];

        // The first five of the first section forgive a miscount, so it has a sixth that does not.
        Assert.True(DinosaursHouse.Few.Length >= 6);
        // Up to the lower edge of the corner buttons, 100 px from the top to their middle, which the prompt between them stays above.
        var view = Rect.FromCorners((-9.4f, -3.4f), (3.6f, 5.4f - (-Vantolo.Plumtide.UI.Kit.Corner.Y + Vantolo.Plumtide.UI.Kit.ButtonSize / 2) / 100));
        // The area of the answer key in world units, kept free of figures.
        var key = Rect.FromCorners((-2.4f, -5.4f), (2.4f, -3.2f));
        Assert.All(sections.SelectMany(section => section).SelectMany(level => level.Dinosaurs), dinosaur =>
        {
            var picture = DinosaursScene.Outline(dinosaur.Kind).Bounds;
            // Turns the outline from pixels into world units, at 100 to a unit. Y is negated
            // because it runs down in the picture and up in the world, so the picture's largest Y
            // becomes the lower edge. A figure facing left is mirrored: an outline from X 10 to 90
            // at size 1 covers -0.9 to -0.1 around its place. For Wings the upper edge is raised
            // by FlyerRise, to include its flight.
            var drawn = Rect.FromCorners(
                dinosaur.At + new Vec2(dinosaur.Left ? -picture.Max.X : picture.X, -picture.Max.Y) * dinosaur.Size / 100,
                dinosaur.At + new Vec2(dinosaur.Left ? -picture.X : picture.Max.X, -picture.Y) * dinosaur.Size / 100
                    + (0, dinosaur.Kind == Kind.Wings ? DinosaursScene.FlyerRise : 0));
            Assert.True(view.Contains(drawn.Min) && view.Contains(drawn.Max), $"{dinosaur} reaches out of view: {drawn}");
            Assert.False(drawn.Overlaps(key), $"{dinosaur} is behind the key");
        });

        var counts = sections.Select(section => section.Select(level => level.Dinosaurs.Count).ToList()).ToList();
        // The third section may start a little below the peak of the second: if that peak is 9, a
        // level of 7 passes and one of 6 fails.
        Assert.True(counts[0].Max() <= counts[1].Max() && counts[1].Max() <= counts[2].Min() + 2, string.Join(" / ", counts.Select(c => string.Join(" ", c))));
    }

    /// <summary>
    /// Forgiveness goes with the first section offered at an age, not with a fixed id: Herd does
    /// not forgive at five to six but does at nine to ten.
    /// </summary>
    [Theory]
    [InlineData("From5To6", Few, 5, true)]
    [InlineData("From5To6", Few, 6, false)]
    [InlineData("From5To6", Herd, 1, false)]
    [InlineData("From9To10", Herd, 2, true)]
    public void Only_the_first_five_of_the_first_section_offered_forgive_a_miscount(string age, string section, int level, bool forgives)
    {
        using var game = new GameDriver(new() { Age = age });
        var played = game.StartLevel(section, level);
        var count = DinosaursRobot.Count(game);
        // One more than the true count, so the answer is wrong at any level.
        Keypad.Answer(game, count + 1);
        if (!forgives)
        {
            game.WaitForResult();
            Assert.Equal(0, played.NumberOfCompletedTasks);
            return;
        }

        var figures = game.WaitFor<Figures>();
        game.WaitFor("Prompt");
        List<int> lit = [];
        // Samples the colours every 0.1 s until the answer key is back. FindIndex gives -1 while
        // none is lit, and those samples are dropped below. Samples such as -1, 0, 0, -1, 1, 1
        // become 0, 1, which must be the order of the picture.
        while (game.Find("answer") is null)
        {
            lit.Add(figures.Dinosaurs.FindIndex(dinosaur => dinosaur.LineImage.Color != figures.NormalColor));
            Assert.True(figures.Dinosaurs.Count(dinosaur => dinosaur.LineImage.Color != figures.NormalColor) <= 1);
            game.Run(0.1f);
        }

        // One after another, in the order of the picture.
        Assert.Equal(Enumerable.Range(0, count), lit.Where(index => index >= 0).Distinct());
        game.WinLevel();
    }

    [Fact]
    public void The_question_button_follows_the_intro_unless_the_keypad_was_opened_and_says_the_tip()
    {
        using var game = new GameDriver();
        // Set before the level starts, because the question button waits for the spoken intro.
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Herd, 2);
        game.Until(() => game.Find("question") is not null, seconds: 15);
        Assert.Equal(["intro"], said);
        game.Tap("question");
        game.Run(0.5f);
        Assert.Equal(["intro", "tip"], said);

        game.Tap("answer");
        game.Run(1);
        // The open keypad takes the question button away and closing it brings the button back,
        // since the intro had already been heard.
        Assert.Null(game.Find("question"));
        game.Tap("close");
        game.Run(1);
        Assert.NotNull(game.Find("question"));
        game.WinLevel();
    }

    [Fact]
    public void Opening_the_keypad_during_the_intro_keeps_the_question_button_away_and_with_the_voice_off_it_never_shows()
    {
        using var game = new GameDriver();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Herd, 2);
        // Opened at once, while the intro is still being spoken. The ten seconds after it leave
        // room for the button to turn up wrongly.
        game.Tap("answer");
        game.Run(10);
        Assert.Equal(["intro"], said);
        Assert.Null(game.Find("question"));

        // Switched off before the keypad closes, so the closing, which would otherwise bring the
        // button, must leave it away.
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = false;
        game.Tap("close");
        game.Run(10);
        Assert.Null(game.Find("question"));
        game.WinLevel();
    }

    [Fact]
    public void Leaving_while_the_dinosaurs_light_up_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Few, 3);
        // The 9 has to differ from the level's count, or the level would be won instead of
        // lighting up the dinosaurs.
        Keypad.Answer(game, 9);
        game.Run(1.5f);
        game.QuitLevel();
        // Time for an interrupted count to finish, if it were still running, and record a result.
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void Disabled_and_enabled_again_in_mid_level_it_opens_one_keypad_for_a_tap_keeps_the_key_away_and_reports_once()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Herd, 4);
        var count = DinosaursRobot.Count(game);
        // Both parts are switched off together and on again together, with some frames in between
        // so that they really run while disabled.
        Component[] parts = [game.WaitFor<HowManyDinosaurs>(), game.WaitFor<DinosaursTaskPanel>()];
        void DisableAndEnable()
        {
            foreach (var part in parts)
                part.Enabled = false;
            game.Run(0.2f);
            foreach (var part in parts)
                part.Enabled = true;
            game.Run(1);
        }

        DisableAndEnable();
        game.Tap("answer");
        game.Run(1);
        // A tap handler attached again without being removed first would open two keypads here.
        Assert.Single(Scenes.FindAll<DigitInputDialog>());

        // Enabled again while the keypad is open, the key does not grow back beside it.
        DisableAndEnable();
        Assert.Null(game.Find("answer"));
        game.TypeOnKeypad(count);
        game.WaitForResult();
        // Runs on after the result, so that a second report would show up in the number of
        // completed tasks.
        game.Run(2);
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }
}
