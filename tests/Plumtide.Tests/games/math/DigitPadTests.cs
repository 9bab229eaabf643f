/*
 * Types on the digit panel of the maths games and collects its verdicts in a list, true for right
 * and false for wrong. The test framework builds a new instance for each test, so the constructor
 * gives each one a fresh panel with a problem already on show. The tests press keys, run the clock
 * and compare the list with the text of the line.
 */
using Vantolo.Plumtide;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class DigitPadTests : IDisposable
{
    readonly SmallGame game = new();
    readonly List<bool> verdicts = [];
    readonly ManualInputProblemController pad = MathHud.DigitPanel();

    public DigitPadTests()
    {
        game.Show(scene => scene.Ui.Spawn(pad));
        // Subscribed before the game starts, so no verdict is missed.
        pad.OnProblemAnswered += verdicts.Add;
        pad.StartGame(MathTask.CarsRace, MathSection.Multiplication, 1, pad.DestroyToken);
        game.Run(1);
    }

    Label Line => pad.ProblemDisplay.ProblemText;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_right_number_counts_at_once_and_its_first_digit_is_never_called_wrong()
    {
        for (var answers = 1; answers <= 6; answers++)
        {
            game.Until(game.TryTypeAnswer);
            Assert.Equal(answers, verdicts.Count);
        }
        // Longer than the six seconds after which a wrong number is called, so a verdict still
        // pending from a first digit would show up here.
        game.Run(8);
        Assert.DoesNotContain(false, verdicts);
    }

    [Fact]
    public void A_wrong_number_is_called_after_six_seconds_unless_it_is_cleared_or_the_race_ends()
    {
        var problem = Line.Text;
        Press("0", "9", "9", "9", "9");
        // The leading zero gives way to the first 9, and the fourth 9 finds no room.
        Assert.Equal($"{problem}999", Line.Text);
        game.Run(5);
        Press("delete");
        game.Run(7);
        Assert.Equal(problem, Line.Text);

        Press("0");
        pad.CancelPendingVerdict();
        game.Run(7);
        Press("0");
        // 5.8 and 0.4 seconds enclose the six at which the verdict falls. The count starts with
        // the new digit and not with the one cancelled before.
        game.Run(5.8f);
        Assert.Empty(verdicts);
        game.Run(0.4f);
        Assert.Equal([false], verdicts);
    }

    [Fact]
    public void Keys_pressed_while_the_next_problem_is_typed_do_not_count()
    {
        Press("0");
        game.Until(() => verdicts is [false]);
        // Pressed right after the verdict, while the next problem is still being written. These
        // keys must neither bring a verdict nor spoil the answer that follows.
        Press("delete", "9");
        game.Until(game.TryTypeAnswer);
        Assert.Equal([false, true], verdicts);
    }

    [Fact]
    public void The_problem_cannot_be_read_in_a_pause()
    {
        Game.Instance.RunningState.PauseGame();
        Assert.Equal(0, Line.Alpha);
        Game.Instance.RunningState.ResumeGame();
        Assert.Equal(1, Line.Alpha);
    }

    void Press(params string[] keys) => keys.ForEach(game.Tap);
}
