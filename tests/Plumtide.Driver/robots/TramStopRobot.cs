using System.Globalization;
using Vantolo.Logic.TramStop;

namespace Plumtide.Driver;

/// <summary>Reads the tram's number, counts who is in its windows, drags the rest in, sees that they are, and pulls the lever.</summary>
public sealed class TramStopRobot : IRobot
{
    public string House => "TramStop";

    public void Win(GameDriver game)
    {
        WaitForLever(game);
        var wanted = Number(game);
        for (var missing = wanted - Aboard(game).Length; missing > 0; missing--)
            SeatOne(game);
        game.Until(() => Aboard(game).Length == wanted, 5, $"{wanted} aboard");
        game.Tap("Lever");
    }

    public static void WaitForLever(GameDriver game) =>
        game.Until(() => game.Find("Lever")?.Scale == 1 && Sight.Sees(game.Find("Lever")!) && Sight.Text(game.Find("Number")!) is not null);

    public static int Number(GameDriver game) =>
        int.Parse(Sight.Text(game.Find("Number")!) ?? throw new InvalidOperationException("The tram's number cannot be read."),
            CultureInfo.InvariantCulture);

    public static Passenger[] Aboard(GameDriver game) => Sight.Of(game.Find("inside")!) is { } windows
        ? [.. Scenes.FindAll<Passenger>().Where(passenger => Sight.Of(passenger.Skeleton) is { } seen && windows.Area.Contains(seen.Spot))]
        : [];

    /// <summary>Those in view on the platform.</summary>
    public static Passenger[] Waiting(GameDriver game) =>
        [.. Scenes.FindAll<Passenger>().Except(Aboard(game)).Where(passenger => Headless.CanReach(passenger.Node) && Sight.Sees(passenger.Node))];

    /// <summary>Drags the one that stands furthest up the platform, onto a node or else the middle of the tram.</summary>
    public static Passenger SeatOne(GameDriver game, Node? onto = null)
    {
        var passenger = Waiting(game).MaxBy(waiting => Sight.Of(waiting.Skeleton)!.At.Y)!;
        game.Drag(passenger.Node, onto ?? game.Find("inside")!);
        game.Run(0.3f);
        return passenger;
    }
}
