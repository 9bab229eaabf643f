namespace Plumtide.Driver;

/// <summary>Reads the pictures in the icon row, looks for a thing that shows the same picture in the room, and taps it.</summary>
public sealed class HiddenObjectsRobot : IRobot
{
    public string House => "HiddenObjects";

    public void Win(GameDriver game)
    {
        game.Until(() => Wanted(game).Any());
        while (Next() is { } name)
        {
            var left = Wanted(game).Count(wanted => wanted == name);
            // What has just come into view is seen once it has stood there a moment.
            Vec2? spot = null;
            game.Until(() => (spot = InRoom(game).Where(thing => thing.Name == name).Select(thing => (Vec2?)thing.Spot).FirstOrDefault()) is not null,
                2, $"the room to show the {name} that the row asks for");
            game.Tap(spot!.Value);
            game.Until(() => Wanted(game).Count(wanted => wanted == name) < left, what: $"the {name} to reach its icon");
        }

        // The row closes up after each find, and is read again once it stands still.
        string? Next()
        {
            for (var frames = 0; game.Find("Row") is not null && frames < 60; frames++, game.Step())
            {
                if (Wanted(game).FirstOrDefault() is { } name)
                    return name;
            }
            return null;
        }
    }

    /// <summary>The names of the pictures that the icon row shows, from the left.</summary>
    public static IEnumerable<string> Wanted(GameDriver game) =>
        game.Find("Row")?.Children.Select(icon => Sight.Of(icon.Get<Image>())).OfType<Seen>().OrderBy(icon => icon.Spot.X)
            .Select(icon => icon.Picture?.Name).OfType<string>() ?? [];

    /// <summary>The things that the room shows, and where each can be tapped.</summary>
    public static IEnumerable<(string Name, Vec2 Spot)> InRoom(GameDriver game) =>
        from sprite in game.Find("Things")?.GetAllInChildren<Sprite>() ?? []
        let seen = Sight.Of(sprite)
        where seen?.Picture is not null
        select (seen.Picture!.Name, seen.Spot);
}
