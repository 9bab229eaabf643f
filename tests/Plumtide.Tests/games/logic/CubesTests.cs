/*
 * These tests check the cube stacks and their answer options as data, then play levels by option
 * buttons and by keypad. CubesRobot.Count gives the right number and CubesRobot.Answer gives an
 * answer, right or wrong. Most of the play is in one section, and its count of completed tasks
 * shows whether an answer was taken as a win.
 */
using Vantolo.Logic.Cubes;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class CubesTests
{
    const string Corners = "Logic.Cubes.Section2";

    [Fact]
    public void No_stack_hides_behind_a_taller_one_and_the_options_are_distinct_with_the_answer_among_them()
    {
        using var game = new Headless();
        Assert.All([.. CubesHouse.Rows, .. CubesHouse.Corners, .. CubesHouse.Piles], level =>
        {
            // Each piece short of the last row needs a like piece one row on, compared with Solid
            // blanked out. A piece in row 0 of three asks for row 1, and that one for row 2, so
            // every line of pieces runs through to the last row.
            Assert.All(level.Pieces.Where(piece => piece.Row < level.Pieces.Max(other => other.Row)), piece =>
                Assert.Contains(piece with { Row = piece.Row + 1, Solid = default }, level.Pieces.Select(other => other with { Solid = default })));

            var options = AnswersPanel.GenerateAnswers(level.Cubes, level.Pieces.Count, level.Hidden, delta: 3, optionsCount: 3);
            // All three options must be different and above zero, as an option of 0 would give
            // itself away.
            Assert.Equal(3, options.Where(option => option > 0).Distinct().Count());
            Assert.Contains(level.Cubes, options);
        });
    }

    [Fact]
    public void A_typed_miscount_loses_but_an_empty_or_closed_keypad_only_asks_again()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Corners, 3);
        foreach (var button in (string[])["tick", "close"])
        {
            game.Tap("answer");
            game.Run(1);
            game.Tap(button);
        }

        CubesRobot.Answer(game, CubesRobot.Count(game) - 1);
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);

        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void The_keypad_takes_two_digits_until_it_is_cleared()
    {
        using var game = new GameDriver();
        game.StartLevel(Corners, 2);
        game.Tap("answer");
        game.Run(1);
        // The third digit is dropped, so 1, 2, 3 leaves "12".
        Array.ForEach(["1", "2", "3"], game.Tap);
        Assert.Equal("12", game.WaitFor<DigitInputDialog>().InputField.Text);

        // Delete has to empty the field: if it took away one digit, "1" and "0" would fill it and
        // the 4 would be lost. The "04" that results is accepted as 4.
        Array.ForEach(["delete", "0", "4", "tick"], game.Tap);
        game.WaitForResult();
        Assert.Equal(1, GameDriver.SectionOf(Corners).NumberOfCompletedTasks);
    }

    [Fact]
    public void The_youngest_try_again_and_a_tap_during_the_wrong_answers_flash_does_not_count()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Corners, 2);
        var count = CubesRobot.Count(game);
        // No time passes between the two taps, so the right answer falls within the flash of the
        // wrong one and must be ignored.
        game.Tap(game.WaitFor<Answer>(answer => answer.AnswerText.Text != $"{count}"));
        CubesRobot.Answer(game, count);
        game.Run(10);
        Assert.Equal(0, section.NumberOfCompletedTasks);

        game.WinLevel();
    }

    [Fact]
    public void The_question_button_comes_with_the_voice_and_opens_a_hint_that_closes_again()
    {
        using var game = new GameDriver();
        // The voice is switched on before the level starts, because the question button comes with
        // the spoken prompt.
        Vantolo.Plumtide.Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Corners);
        game.Tap("question");
        game.Run(1);
        // While the hint is open it must keep taps from the answer key behind it.
        Assert.False(Headless.CanReach(game.Find("answer")!));

        game.Tap(game.WaitFor<Hint>().PlayButton);
        Assert.NotNull(game.Find("question"));
        game.WinLevel();
    }

    [Fact]
    public void Leaving_while_the_cubes_fall_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel("Logic.Cubes.Section3", 10);
        // The level is left half a second in, and the later run gives anything still pending the
        // time to record a result.
        game.Run(0.5f);
        game.QuitLevel();
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
