/*
 * Plays the tram stop through its robot and checks the seating, the lever, the hints and the
 * spoken count. Most tests begin with Arrived, which starts to listen, opens a level and waits for
 * the lever. They then seat passengers with SeatOne, pull the lever and compare who is aboard, who
 * is waiting and what was said. The test that calls Arrived owns the driver and disposes it, while
 * the list of voices goes on filling as the game runs.
 */
using Vantolo.Logic.TramStop;
using Vantolo.Plumtide.Tasks;
using static Plumtide.Driver.TramStopRobot;

namespace Plumtide.Tests;

public sealed class TramStopTests
{
    const string Five = "Logic.TramStop.Section1", Ten = "Logic.TramStop.Section3";

    [Fact]
    public void Every_level_fits_the_tram_and_leaves_somebody_to_seat()
    {
        using var game = new Headless();
        Assert.All([.. TramStopHouse.UpToFive, .. TramStopHouse.UpToSeven, .. TramStopHouse.UpToTen], task =>
        {
            Assert.InRange(task.MaxNumber, task.MinNumber, DoubleDecker.Seats);
            // The smallest number to reach must lie above the fewest passengers already seated,
            // otherwise nobody would be left to seat.
            Assert.InRange(task.InitialMin, 0, Math.Min(task.InitialMax, task.MinNumber - 1));
        });

        // The draws stay below the number asked for. For 4 the range from 2 to 9 is cut to 2 and
        // 3, and for 1 just 0 is left, although that is under the lower bound. A hundred draws
        // make it very unlikely that a possible value is missed.
        IEnumerable<int> Draws(int number) => Enumerable.Range(0, 100)
            .Select(_ => TramStopGame.CalculateInitialPassengers(new(1, 4, 2, 9), number)).Distinct().Order();
        Assert.Equal([0], Draws(1));
        Assert.Equal([2, 3], Draws(4));
    }

    [Fact]
    public void A_wrong_count_is_counted_in_the_order_of_the_seats_and_tried_again_from_an_empty_tram()
    {
        using var game = Arrived(Five, 4, out var said);
        // The tuple is evaluated from left to right, so seat 9 is filled before seat 2. The names
        // follow the seats and not the time of boarding, which is what the count must do too.
        var (last, first) = (SeatOne(game, game.Find("Seat 9")), SeatOne(game, game.Find("Seat 2")));
        said.Clear();
        game.Tap("Lever");
        // Tries to seat a third passenger after the lever has been pulled. The count below must
        // stay at two.
        SeatOne(game);
        Assert.Equal(2, Aboard(game).Length);

        WaitForLeverAgain(game);
        Assert.Equal(["wrong-start", "count-1", "count-2", "need-3", "wrong-end"], said);
        Assert.Equal(["1", "2"], [first.PassengerNumber.PassengerNumberText.Text, last.PassengerNumber.PassengerNumberText.Text]);
        Assert.Empty(Aboard(game));
        Assert.Equal(5, Waiting(game).Length);
        game.WinLevel();
    }

    [Fact]
    public void A_full_tram_sends_a_passenger_back_and_one_lifted_out_leaves_or_changes_seats()
    {
        using var game = Arrived(Ten, 1, out _);
        var tram = game.WaitFor<Tram>();
        while (Aboard(game).Length < DoubleDecker.Seats)
            SeatOne(game);
        game.Run(1);

        var refused = SeatOne(game);
        game.Run(1);
        // A local position of zero means that the passenger is back at the origin of its parent.
        Assert.Equal(0, Vec3.Distance(Vec3.Zero, refused.Node.LocalPosition), 0.01f);
        Assert.Equal((int)PassengerPlacement.Waiting, refused.Skeleton.Order);

        var (thrown, moved) = (tram.Passengers[0], tram.Passengers[1]);
        // The seat has to be remembered before the drag, since the passenger may no longer be its
        // child afterwards.
        var freed = thrown.Node.Parent!;
        game.Drag(Headless.Aim(thrown.Node), (100, 100));
        game.Drag(moved.Node, freed);
        game.Run(1);
        Assert.Equal(-10, thrown.Node.Position.Y, 0.01f);
        Assert.Same(freed, moved.Node.Parent);
        // Ten were aboard. The one thrown out leaves nine, and the one that changes seats is not
        // counted twice.
        Assert.Equal((9, 9, 5), (tram.PassengersCount, Aboard(game).Length, Waiting(game).Length));

        SeatOne(game);
        Assert.Equal(10, tram.PassengersCount);
    }

    [Fact]
    public void The_first_level_shows_its_hands_even_with_an_empty_wait_spot()
    {
        using var game = new GameDriver();
        game.StartLevel(Five);
        game.Run(2);
        // Empties the spot before the lever is ready, so the hand has to find its passenger
        // elsewhere.
        game.Find("Spot 1")!.DestroyChildren();
        WaitForLever(game);
        game.WaitFor<HandPointerDynamic>();
        Assert.Null(Scenes.Find<HandPointerStatic>());

        // The moving hand lasts until the first passenger sits, the still hand takes over, and the
        // second passenger ends that one too.
        SeatOne(game);
        Assert.Null(Scenes.Find<HandPointerDynamic>());
        game.WaitFor<HandPointerStatic>();
        SeatOne(game);
        Assert.Null(Scenes.Find<HandPointerStatic>());
    }

    [Fact]
    public void A_lever_that_is_held_until_it_has_gone_stays_away()
    {
        using var game = Arrived(Five, 2, out _);
        var lever = game.Find("Lever")!;
        // The press is held for a second and released only when the lever should have shrunk to
        // nothing. A late release must not bring it back to size.
        game.Press(Headless.Aim(lever));
        game.Run(1);
        game.Release();
        Assert.Equal(0, lever.Scale);
        WaitForLeverAgain(game);
        game.WinLevel();
    }

    [Fact]
    public void A_passenger_that_was_gliding_home_when_the_lever_was_pulled_cannot_board()
    {
        using var game = Arrived(Five, 2, out _);
        var late = Waiting(game)[0].Node;
        game.Drag(Headless.Aim(late), (100, 100));
        // Follows the drag with no time in between, so the passenger is still gliding when the
        // lever goes.
        game.Tap("Lever");
        game.Run(1);
        game.Drag(late, game.Find("Seat 1")!);
        game.Run(1);
        Assert.Empty(Aboard(game));
    }

    [Fact]
    public void An_idle_child_is_reminded_of_the_number_or_of_the_lever_and_the_tip_is_not_restarted()
    {
        using var game = Arrived(Five, 2, out var said);
        SeatOne(game);
        game.Run(11);
        SeatOne(game);
        game.Run(6);
        game.Tap("question");
        game.Run(1);
        game.Tap("question");
        game.Run(15);
        // The list was not cleared after the arrival, so it also holds what was said on the way
        // in. Two taps on the question add a single Help.
        Assert.Equal(["intro-2", "intro-2", "go", "Help"], said);
    }

    [Fact]
    public void Leaving_while_the_tram_drives_away_records_nothing()
    {
        using var game = Arrived(Five, 2, out _);
        new TramStopRobot().Win(game);
        game.Run(2);
        game.QuitLevel();
        game.Run(12);
        Assert.Equal(0, GameDriver.SectionOf(Five).NumberOfCompletedTasks);
    }

    static GameDriver Arrived(string section, int level, out List<string> said)
    {
        var game = new GameDriver();
        said = Overhear.Voices();
        game.StartLevel(section, level);
        WaitForLever(game);
        return game;
    }

    static void WaitForLeverAgain(GameDriver game)
    {
        // Lets the lever that was just pulled go away first, because the wait below could
        // otherwise be content with that one.
        game.Run(1);
        WaitForLever(game);
    }
}
