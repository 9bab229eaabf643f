/*
 * Tests the game in which numbered lamps are dragged into the gaps of a number row. The first test
 * checks the level tables alone: regular rows, valid gaps and enough lamps. The others play
 * through GameDriver, taking the gaps and the lamps still loose from CafeRobot and reading what a
 * holder contains from its LampNumber. Filling the last gap sets off a check of the row, so
 * several tests depend on how long they run after that drop.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Cafe;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class CafeTests
{
    [Fact]
    public void Every_row_can_be_worked_out_and_its_lamps_fill_its_gaps()
    {
        Assert.Equal(CafeHouse.House.Sections.Count, CafeHouse.Settings.Count);
        // Ids must run 1, 2, 3 and so on in the order of the list.
        Assert.All(CafeHouse.Settings, settings =>
            Assert.Equal(Enumerable.Range(1, settings.Levels.Count), settings.Levels.Select(level => level.LevelId)));
        Assert.All(CafeHouse.Settings.SelectMany(settings => settings.Levels), level =>
        {
            // Gap positions count from 1, so position g is row[g - 1]. The rule on steps below
            // compares neighbours: 3 5 7 gives 2 and 2, one distinct difference, while 3 5 8 gives
            // 2 and 3 and fails.
            var row = level.CorrectSequenceNumbers;
            var gaps = level.MissingNumbersPositions;
            Assert.NotEmpty(gaps);
            Assert.Equal(gaps.Length, gaps.Distinct().Count());
            Assert.All(gaps, gap => Assert.InRange(gap, 1, row.Length));

            // Deducible: the row goes up or down by one step, and at least two of its numbers are shown.
            Assert.Single(row.Zip(row.Skip(1), (a, b) => b - a).Distinct());
            Assert.True(row.Length - gaps.Length >= 2, $"{string.Join(" ", row)} shows too few numbers");

            // A copy from which each gap takes its lamp away, so two gaps with the same number
            // need two lamps.
            var options = level.AnswerOptions.ToList();
            foreach (var gap in gaps)
                Assert.True(options.Remove(row[gap - 1]), $"no lamp is left for position {gap} of {string.Join(" ", row)}");
            // The number of the first gap must be on exactly one lamp.
            Assert.Single(level.AnswerOptions, row[gaps[0] - 1]);
        });
    }

    [Fact]
    public void Holders_stand_apart_and_a_lamp_taken_out_goes_outside_them()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Cafe.Section2", 8);
        CafeRobot.Gaps(game);
        var holders = Scenes.Find<CafeGame>()!.LampHolders;
        Assert.Equal(7, holders.Count);
        // Pairs each holder with the next one, which covers the row as long as the list follows
        // the order on screen.
        foreach (var (a, b) in holders.Zip(holders.Skip(1)))
            Assert.False(a.HolderCollider.Bounds.Overlaps(b.HolderCollider.Bounds));
        // If the ground were a child of its holder, a lamp taken out would still count as being in
        // it.
        Assert.All(holders, holder => Assert.False(holder.LampGround.IsUnder(holder.Node)));
    }

    [Fact]
    public void A_wrong_row_sends_its_wrong_lamps_back_and_the_level_still_ends_won()
    {
        using var game = new GameDriver();
        var section = game.StartLevel("Counting.Cafe.Section2", 1);
        var gaps = CafeRobot.Gaps(game);
        Assert.Equal([2, 4], gaps.Select(gap => gap.Number));
        // The lamps go in crossed: 4 into the gap for 2, which is holders[1], and 2 into the gap
        // for 4, which is holders[3].
        game.Drag(Lamp(game, 4), gaps[0].Holder);
        game.Run(0.5f);
        game.Drag(Lamp(game, 2), gaps[1].Holder);
        game.Run(1.2f);
        var holders = Scenes.Find<CafeGame>()!.LampHolders;
        // Read before the check has cleared the row, to prove that the wrong lamps were in fact
        // accepted first.
        Assert.Equal((4, 2), (holders[1].LampNumber, holders[3].LampNumber));
        game.Run(2);
        // A holder without a lamp reports -1.
        Assert.Equal(-1, holders[1].LampNumber);
        Assert.Equal(-1, holders[3].LampNumber);
        // Both lamps must be loose again, or the level could not be won afterwards.
        Assert.Equal(2, CafeRobot.Loose(game).Count(lamp => lamp.Number is 2 or 4));

        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Success));
    }

    [Fact]
    public void A_gap_is_taken_from_the_moment_it_accepts_a_lamp()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Cafe.Section1", 4);
        var gap = CafeRobot.Gaps(game).Single();
        Assert.Equal(4, gap.Number);
        var (first, second) = (Lamp(game, 4), CafeRobot.Loose(game).First(lamp => lamp.Number != 4).Lamp);
        game.Drag(first, gap.Holder);
        // No time is run between the two drags, so the second lamp arrives right after the gap has
        // accepted the first.
        game.Drag(Headless.Aim(second), Headless.Aim(gap.Holder), frames: 4);
        game.Run(1.5f);
        var holder = gap.Holder.Require<LampHolder>();
        Assert.Equal(4, holder.LampNumber);
        // The late lamp must not end up under the holder, even though the number shown is right.
        Assert.False(second.IsUnder(gap.Holder));
        game.WaitForResult();
        Assert.NotNull(game.Find(ResultDialogs.Success));
    }

    [Fact]
    public void Locking_the_lamps_ends_a_carry_and_sends_the_carried_lamp_home()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Cafe.Section2", 2);
        var gaps = CafeRobot.Gaps(game);
        game.Drag(Lamp(game, gaps[0].Number), gaps[0].Holder);
        game.Run(0.5f);
        // A lamp that the last gap does not need, so carrying it does not get in the way of the
        // win. Its home is noted before it is touched.
        var other = CafeRobot.Loose(game).First(lamp => lamp.Number != gaps[1].Number).Lamp;
        var home = other.Position;
        game.Drag(Lamp(game, gaps[1].Number), gaps[1].Holder);

        // Carried while the last lamp slides in: the check locks every lamp.
        game.Press(Headless.Aim(other));
        game.MoveTo(Headless.Aim(other) + (300, 200), frames: 10);
        game.Run(0.8f);
        var carried = other.Require<Lamp>();
        Assert.False(carried.IsDragging);
        Assert.True(Vec2.Distance(other.Position.XY, home.XY) < 0.01f, $"{other.Position} is not {home}");
        // The button is still held here. Neither moving the pointer nor letting go may bring the
        // ended carry back to life.
        game.MoveTo((1500, 300), frames: 5);
        game.Release();
        game.Run(0.5f);
        Assert.True(Vec2.Distance(other.Position.XY, home.XY) < 0.01f);
        game.WaitForResult();
        Assert.NotNull(game.Find(ResultDialogs.Success));
    }

    [Fact]
    public void A_lamp_caught_as_it_rises_into_its_row_goes_home_to_its_laid_out_place()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Cafe.Section3", 1);
        var lamps = game.WaitFor("Lamps");
        Lamp? lamp = null;
        // The range of Y picks a lamp that has left its starting place but not yet arrived, and
        // CanReach makes sure that a press would hit it. The condition also stores the lamp it
        // found.
        game.Until(() => (lamp = lamps.GetAllInChildren<Lamp>().FirstOrDefault(each => each.Node.LocalPosition.Y is > -4 and < -1 && Headless.CanReach(each.Node))) is not null,
            10, "a lamp on its way up");
        // Taken before the lamp is moved, as its place in the row follows from this index.
        var index = Array.IndexOf(lamps.GetAllInChildren<Lamp>(), lamp);
        game.Press(Headless.Aim(lamp!.Node));
        game.MoveTo((960, 500), frames: 6);
        game.Release();
        game.Run(1.5f);
        // Worked out from the layout and not read from the lamp, so a home wrongly recorded in mid
        // rise can't agree with itself.
        Vec2 laidOut = (CafeGame.CellX(index, lamps.GetAllInChildren<Lamp>().Length), CafeScene.LampsY);
        Assert.True(Vec2.Distance(lamp.Node.Position.XY, laidOut) < 0.01f, $"{lamp.Node.Position} is not {laidOut}");
        game.WinLevel();
    }

    /// <summary>
    /// Looks among the loose lamps at the time of the call, and throws if none has the number.
    /// </summary>
    static Node Lamp(GameDriver game, int number) => CafeRobot.Loose(game).First(lamp => lamp.Number == number).Lamp;

    // The outer holders of a long row stand near the screen's sides: nothing of them runs under the corner buttons.
    [Theory]
    [InlineData(1920)]
    [InlineData(1440)]
    public void No_holder_reaches_under_a_corner_button(float width)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        game.StartLevel("Counting.Cafe.Section3", 8);
        game.Run(4);
        // Compares drawn extents instead of colliders, since what matters is what the child sees
        // under the buttons.
        Rect[] corners = [Headless.Drawn(game.Find("pause")!), Headless.Drawn(game.WaitFor<QuestionButton>().Node)];
        var holders = Scenes.FindAll<LampHolder>().Select(holder => Headless.Drawn(holder.Node)).ToList();
        // Without this count the check below would pass on an empty list.
        Assert.Equal(6, holders.Count);
        Assert.All(holders, holder => Assert.False(corners.Any(corner => corner.Overlaps(holder)), $"A holder takes {holder}, the buttons {corners[0]} and {corners[1]}."));
    }
}
