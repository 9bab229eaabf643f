using static Plumtide.Driver.MemoryPictureRobot;

namespace Plumtide.Driver;

/// <summary>
/// Lifts the cover, looks into each room while its door is open and notes who lives there, ends the looking with the play button,
/// and then taps the room of whoever comes to ask, once the doors are shut, until no one else asks.
/// </summary>
public sealed class MemoryApartmentsRobot : IRobot
{
    public string House => "MemoryApartments";

    public void Win(GameDriver game)
    {
        var residents = LookIntoRooms(game);
        SayReady(game);
        while (true)
        {
            var asker = Asker(game);
            game.Tap(RoomOf(residents, asker));
            game.Until(() => GameDriver.ResultIsSeen || !Sight.Sees(asker.Rig.Node), what: "the asker to go");

            // The one who asked may be out of sight a moment before the result is: wait for either, not for another asker.
            game.Until(() => GameDriver.ResultIsSeen || IsAsking(game), what: "the next question or the result");
            if (GameDriver.ResultIsSeen)
                return;
        }
    }

    /// <summary>Who was seen in each room while the doors stood open.</summary>
    public static Dictionary<Node, List<Figure>> LookIntoRooms(GameDriver game)
    {
        TapWhenSeen(game, "start");
        var house = game.WaitFor("House");
        var rooms = house.Children.Where(node => node.Name.StartsWith("Room", StringComparison.Ordinal)).ToList();
        Dictionary<Node, List<Figure>> seen = [];
        game.Until(() => (seen = rooms.ToDictionary(room => room, room => Figures(room))).Values.Any(figures => figures is [_, ..]),
            what: "someone to be seen in a room");

        // A child looks for a while, once the doors have opened all the way.
        game.Run(1);
        game.Until(() => (seen = rooms.ToDictionary(room => room, room => Figures(room))).Values.Any(figures => figures is [_, ..]),
            what: "someone to be seen in a room");
        return seen;
    }

    /// <summary>Whoever asks, once they stand at their full size and every door is shut.</summary>
    public static Figure Asker(GameDriver game)
    {
        game.Until(() => IsAsking(game), what: "someone to ask, with the doors shut");
        var asking = game.WaitFor("Asking");
        game.Run(0.6f);

        // Whoever came in as the last one left is seen a moment after.
        List<Figure> now = [];
        game.Until(() => (now = Figures(asking)) is [_], 1, "the one who asks to be seen");
        return now[0];
    }

    static bool IsAsking(GameDriver game) =>
        game.Find("Asking") is { } asking && Figures(asking) is [_] && Figures(game.Find("House")) is [];

    public static Node RoomOf(Dictionary<Node, List<Figure>> residents, Figure asker) =>
        residents.Single(room => room.Value.Any(asker.Matches)).Key;
}
