/*
 * Checks the sequence levels twice over: first as plain data, then in a driven game. The data
 * tests walk the rows in Levels and ask Continuations what could come next, so a doubtful row
 * fails without a game being started. The other tests start a level on a GameDriver of their own,
 * choose options with IsNext, and read the result from the section's completed count, the places
 * of the options or the voices overheard. Waiting is done by running the game forward, so the
 * length of a Run decides what has had time to happen.
 */
using Vantolo.Logic.Sequence;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Plumtide.Driver.SequenceRobot;

namespace Plumtide.Tests;

public sealed class SequenceTests
{
    const string Turns = "Logic.Sequence.Section1", Groups = "Logic.Sequence.Section2";

    static readonly SequenceLevel[] Levels = [.. SequenceHouse.Turns, .. SequenceHouse.Groups, .. SequenceHouse.Threads];

    [Fact]
    public void Every_row_shows_its_pattern_twice_and_can_be_continued_in_one_way_only()
    {
        // The solver does see a doubt: this may repeat after five or after seven.
        Assert.Equal(['A', 'B'], Continuations([.. "ABABAABABA"]));

        Assert.All(Levels, level =>
        {
            var row = level.Row.ToArray();
            // The range stops at half of the part that is shown, because a longer period could not
            // appear there twice. With six characters shown it tries the periods 2 and 3.
            Assert.Contains(Enumerable.Range(2, (level.Length - level.Hidden) / 2 - 1), period => Repeats(row, period));
            // Goes through the hidden places from left to right and takes the earlier answers as
            // known, as they are for a child who fills the row in order.
            for (var asked = level.Length - level.Hidden; asked < level.Length; asked++)
            {
                Assert.Equal([row[asked]], Continuations(row[..asked]));
                // Kind and colour must each lead to the same answer when looked at alone, so a
                // child who follows just one of them is not misled.
                Assert.Equal([row[asked].Type], Continuations([.. row[..asked].Select(look => look.Type)]));
                Assert.Equal([row[asked].Color], Continuations([.. row[..asked].Select(look => look.Color)]));
            }
        });
    }

    [Fact]
    public void Five_options_hold_one_character_for_each_hidden_place_and_no_spare() => Assert.All(Levels, level =>
    {
        var answers = level.Row.TakeLast(level.Hidden).ToList();
        Assert.Equal(5, level.Options.Count);
        // Where keeps the order of the options, so this asks for the answers in row order and for
        // the right number of copies. If two hidden places want the same character, it must be
        // offered twice, and a third copy fails.
        Assert.Equal(answers, level.Options.Where(answers.Contains));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_right_kind_or_the_right_colour_alone_loses_the_level(bool sameKind)
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Groups);
        var right = Options(game).Single(IsNext);
        // The wrong pick shares either Data or the skin with the right one, never both by design
        // of the test data alone: the first condition only rules out the right option itself.
        game.Tap(Options(game).First(option =>
            option != right && (sameKind ? option.Data == right.Data : option.Skeleton.Skin!.Name == right.Skeleton.Skin!.Name)));
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);

        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void For_the_youngest_a_wrong_pick_walks_back_and_taps_meanwhile_do_not_count()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        game.StartLevel(Turns, 5);
        var (wrong, right) = (Options(game).First(option => !IsNext(option)), Options(game).Single(IsNext));
        // Sorting makes the comparison independent of the order in which Options yields the rigs,
        // and rounding to two decimals hides tiny differences left by the walk back.
        var before = Places();
        game.Tap(wrong);
        // No time is run between the two taps, so this one lands while the wrong option is still
        // on its way.
        game.Tap(Headless.Aim(right.Node));
        game.Run(7);
        Assert.Equal(before, Places());
        Assert.Null(game.Find("question"));
        game.WinLevel();

        (int, float)[] Places() => [.. Options(game).Select(rig => (rig.Order, MathF.Round(rig.Node.Position.X, 2))).Order()];
    }

    [Fact]
    public void With_the_voice_the_question_button_follows_the_intro_and_comes_back_after_a_retry()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        // Listening has to begin before the level starts, or the intro would be missing from the
        // list.
        var said = Overhear.Voices();
        game.StartLevel(Turns);
        game.Tap("question");
        game.Run(1);
        game.Tap(game.WaitFor<Hint>().PlayButton);

        game.WaitFor<HandPointerStatic>();
        game.Tap(Options(game).First(option => !IsNext(option)));
        Assert.Null(game.Find("question"));
        Assert.Null(Scenes.Find<HandPointerStatic>());
        game.WaitFor("question");
        Assert.Equal(["intro", "tip", "error"], said);
    }

    [Fact]
    public void Leaving_while_the_last_answer_walks_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Turns, 2);
        game.Tap(Options(game).Single(IsNext));
        game.QuitLevel();
        // Gives a completion that was already under way the time to arrive, so that the zero below
        // means something.
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
