/*
 * Tests the odd-one-out puzzle, first as level data across its three sections and then as a game
 * played by taps. Odd, from WhoIsOddRobot, finds the odd card from what the pictures look like,
 * and the data test holds that against the place stored in the level. The played tests read the
 * cards with Signs, tap a chosen Spot and watch the Answered event through CountAnswers. They
 * cover the differing outcomes of a wrong tap by age, the voice and question button, and leaving a
 * level midway.
 */
using SkiaSharp;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using Vantolo.Tasks.WhoIsOdd;
using static Plumtide.Driver.WhoIsOddRobot;

namespace Plumtide.Tests;

public sealed class WhoIsOddTests
{
    const string Looks = "Puzzles.WhoIsOdd.Section1", Families = "Puzzles.WhoIsOdd.Section2";

    static readonly WhoIsOddLevel[][] Sections = [WhoIsOddHouse.Looks, WhoIsOddHouse.Families, WhoIsOddHouse.Details];

    [Fact]
    public void Each_level_has_four_pictures_one_card_whose_identifier_differs_and_the_pictures_single_it_out()
    {
        using var game = new Headless();
        Assert.All(Sections.SelectMany(levels => levels), level =>
        {
            Assert.Equal(WhoIsOddLevel.Cards, level.Answers.Count);
            Assert.All(level.Answers, sign => Assert.True(sign.Paint is null || Sign.Paintable.Contains(sign.Drawing), $"{sign} cannot be painted."));
            Assert.Equal(WhoIsOddLevel.Cards, level.Identifiers.Count);
            // Exactly one card may carry the correct identifier, and the next check makes the
            // others share a single one. With four cards that means three alike and one apart.
            Assert.Single(level.Identifiers, level.CorrectAnswer);
            Assert.Single(level.Identifiers.Where(identifier => identifier != level.CorrectAnswer).Distinct());
            // Odd sees only picture, main colour and mirroring, never the identifiers, so a level
            // whose cards differ in name but not to the eye fails.
            Assert.Equal(level.OddPlace, Odd([.. level.Answers.Select(sign => (sign.Picture, MainColour(sign.Picture), sign.Mirrored))]));
        });
    }

    [Fact]
    public void The_odd_card_stands_in_every_place_and_never_in_one_place_three_levels_running()
    {
        int[] places = [.. Sections.SelectMany(levels => levels).Select(level => level.OddPlace)];
        // Counted over all sections together: a place used fewer than 4 or more than 8 times would
        // make the answer guessable.
        Assert.All(Enumerable.Range(0, WhoIsOddLevel.Cards), place => Assert.InRange(places.Count(odd => odd == place), 4, 8));
        // Starting at index 2 keeps i - 2 inside the array. Each section is checked alone, so a
        // run across the border of two sections is not counted.
        Assert.All(Sections, levels => Assert.DoesNotContain(
            Enumerable.Range(2, levels.Length - 2), i => levels[i].OddPlace == levels[i - 1].OddPlace && levels[i].OddPlace == levels[i - 2].OddPlace));
    }

    [Fact]
    public void A_wrong_card_turns_red_and_loses_and_a_second_tap_is_not_judged()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Families, 3);
        var signs = Signs(game);
        var odd = Odd(signs);
        var answers = CountAnswers(game);
        // One step on from the odd card, wrapping past the last: odd at 3 gives (3 + 1) % 4 = 0,
        // which is never the odd card itself.
        game.Tap(signs[(odd + 1) % 4].Spot);
        game.Tap(signs[odd].Spot);
        game.Run(1);
        Assert.Equal([false], answers);
        Assert.Equal(Palette.Red.Base, CardOf(signs[(odd + 1) % 4]).Frame.Color);

        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void The_youngest_see_a_wrong_card_flash_and_try_again_and_taps_during_the_flash_do_not_count()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Looks, 2);
        var signs = Signs(game);
        var odd = Odd(signs);
        var answers = CountAnswers(game);
        game.Tap(signs[(odd + 2) % 4].Spot);
        game.Tap(signs[odd].Spot);
        game.Run(6);
        // Six seconds on, the tap on the odd card has still not been judged, so it was dropped and
        // not kept for after the flash.
        Assert.Equal([false], answers);
        Assert.Equal(0, section.NumberOfCompletedTasks);
        // Back in its resting colour, the wrong card shows that the flash has ended and the level
        // is still open.
        Assert.Equal(Palette.Plum.Light, CardOf(signs[(odd + 2) % 4]).Frame.Color);

        game.WinLevel();
        // The same list is still listening, so it holds the early miss followed by the win in the
        // same round.
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void With_the_voice_the_question_button_follows_the_intro_opens_the_hint_and_hides_at_the_end()
    {
        using var game = new GameDriver();
        // The voice is switched on before the level starts, because the intro belongs to the start
        // of the level.
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Looks);
        Assert.Null(game.Find("question"));
        game.Tap("question");
        game.Run(1);
        game.Tap(game.WaitFor<Hint>().PlayButton);
        // The order matters: the intro is heard first, and the tip only once the hint has been
        // opened.
        Assert.Equal(["intro", "tip"], said);

        IRobot.For("WhoIsOdd").Win(game);
        game.Run(0.1f);
        Assert.Null(game.Find("question"));
        game.WaitForResult();
    }

    [Fact]
    public void An_answer_before_the_intro_ends_keeps_the_question_button_away_when_it_ends()
    {
        using var game = new GameDriver();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Families, 4);
        IRobot.For("WhoIsOdd").Win(game);
        Assert.Equal(["intro"], said);
        // Time is allowed to pass after the answer, so a button brought in by the end of the intro
        // would be there to be found.
        game.Run(6);
        Assert.Null(game.Find("question"));
    }

    [Fact]
    public void Without_the_voice_the_first_level_shows_a_hand_on_the_odd_card_and_no_question_button()
    {
        using var game = new GameDriver();
        game.StartLevel(Looks);
        var signs = Signs(game);
        var hand = game.WaitFor<HandPointerStatic>();
        var odd = Odd(signs);
        // Only the horizontal place is compared, within 0.6 units, as that is enough to tell which
        // card the hand points to.
        Assert.Equal(signs[odd].Renderer.Node.Position.X, hand.Node.Position.X, 0.6f);
        Assert.Null(game.Find("question"));
        game.WinLevel();
        Assert.Null(Scenes.Find<HandPointerStatic>());
    }

    [Fact]
    public void Leaving_while_the_cards_spin_or_while_a_wrong_card_flashes_records_nothing()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Families, 2);
        // Quits 0.8 seconds in, while the cards are still spinning; the second visit below quits
        // during the flash instead.
        game.Run(0.8f);
        game.QuitLevel();

        game.StartLevel(Families, 2);
        var signs = Signs(game);
        game.Tap(signs[(Odd(signs) + 1) % 4].Spot);
        game.Run(0.2f);
        game.QuitLevel();
        // Runs on after leaving, so that anything the abandoned level had still pending would get
        // the chance to record a result.
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    // The colour that covers most of a picture as drawn.
    static SKColor MainColour(Picture picture)
    {
        // Only fully opaque pixels are counted, which leaves out the blended ones along the
        // outline. A picture without a single opaque pixel has no groups, so MaxBy gives null and
        // the test stops with an exception.
        using var image = picture.Rasterise(48, 48);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Pixels.Where(pixel => pixel.Alpha == 255).GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;
    }

    static Card CardOf(Seen sign) => sign.Renderer.Node.GetInParents<Card>()!;

    static List<bool> CountAnswers(GameDriver game)
    {
        List<bool> answers = [];
        // Needs a level already running, since it listens to the WhoIsOdd in the scene at that
        // moment; a new level needs a new call.
        Scenes.Find<WhoIsOdd>()!.Answered += (_, right) => answers.Add(right);
        return answers;
    }
}
