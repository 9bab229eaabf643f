using System.Globalization;
using Vantolo.Logic.TramStop;

namespace Plumtide.Driver;

/// <summary>Reads the tram's number, counts who is in its windows, drags the rest in and pulls the lever.</summary>
public sealed class TramStopRobot : IRobot
{
    public string House => "TramStop";

    public void Win(GameDriver game)
    {
        WaitForLever(game);
        var wanted = Number(game);
        for (var missing = wanted - Aboard(game).Length; missing > 0; missing--)
            SeatOne(game);
        game.Tap("Lever");
    }

    public static void WaitForLever(GameDriver game) => game.Until(() => game.Find("Lever")?.Scale == 1);

    public static int Number(GameDriver game) =>
        int.Parse(game.Find("Number")!.Require<Label>().Text, CultureInfo.InvariantCulture);

    public static Passenger[] Aboard(GameDriver game) =>
        [.. Scenes.FindAll<Passenger>().Where(passenger => Windows(game).Contains(passenger.Node.Position.XY))];

    /// <summary>Those in view on the platform.</summary>
    public static Passenger[] Waiting(GameDriver game) =>
        [.. Scenes.FindAll<Passenger>().Except(Aboard(game)).Where(passenger => Headless.CanReach(passenger.Node))];

    /// <summary>Drags the one that stands furthest up the platform, onto a node or else the middle of the tram.</summary>
    public static Passenger SeatOne(GameDriver game, Node? onto = null)
    {
        var passenger = Waiting(game).MaxBy(waiting => waiting.Node.Position.Y)!;
        game.Drag(passenger.Node, onto ?? game.Find("inside")!);
        game.Run(0.3f);
        return passenger;
    }

    static Rect Windows(GameDriver game) => game.Find("inside")!.Require<Sprite>().Bounds;
}
