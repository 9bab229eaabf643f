/*
 * Plays tram stop levels up to moments that need input: an open tip, the count after the lever is
 * pulled, and the tram after a win. The robot's helpers do the harder playing.
 */
using Vantolo.Logic.TramStop;

namespace Plumtide.Driver;

/// <summary>The moments of the tram stop that the start of a level does not show.</summary>
sealed class TramStopShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("tram/tip", game =>
        {
            game.StartLevel("Logic.TramStop.Section2", 6);
            game.Tap("question");
            game.Run(1);
        }),
        new("tram/counting", game =>
        {
            game.StartLevel("Logic.TramStop.Section3", 6);
            TramStopRobot.WaitForLever(game);
            TramStopRobot.SeatOne(game);
            game.Tap("Lever");
            // Waits for the badge's text instead of a fixed time, so the picture is timed from the
            // count of 3.
            game.WaitFor<PassengerNumber>(badge => badge.PassengerNumberText.Text == "3");
            game.Run(0.55f);
        }),
        new("tram/leaving", game =>
        {
            game.StartLevel("Logic.TramStop.Section1", 8);
            new TramStopRobot().Win(game);
            game.Run(2.6f);
        }),
    ];
}
