namespace Plumtide.Driver;

/// <summary>Reads the pictures in the icon row, looks for a thing that shows the same picture in the room, and taps it.</summary>
public sealed class HiddenObjectsRobot : IRobot
{
    public string House => "HiddenObjects";

    public void Win(GameDriver game)
    {
        game.Until(() => Wanted(game).Any());
        while (game.Find("Row") is { } row && Wanted(game).FirstOrDefault() is { } name)
        {
            var left = row.Children.Count;
            var spot = InRoom(game).Where(thing => thing.Name == name).Select(thing => (Vec2?)thing.Spot).FirstOrDefault()
                ?? throw new InvalidOperationException($"The room shows no {name}, which the row asks for.");
            game.Tap(spot);
            game.Until(() => game.Find("Row") is not { } now || now.Children.Count < left, what: $"the {name} to reach its icon");
        }
    }

    /// <summary>The names of the pictures that the icon row shows, from the left.</summary>
    public static IEnumerable<string> Wanted(GameDriver game) =>
        game.Find("Row")?.Children.OrderBy(icon => icon.Position.X).Select(icon => Drawn(icon.Get<Image>()))
            .OfType<(string Name, Vec2 Spot)>().Select(icon => icon.Name) ?? [];

    /// <summary>The things that the room shows, and where each can be tapped.</summary>
    public static IEnumerable<(string Name, Vec2 Spot)> InRoom(GameDriver game) =>
        game.Find("Things")?.GetAllInChildren<Sprite>().Select(Drawn).OfType<(string, Vec2)>() ?? [];

    static (string Name, Vec2 Spot)? Drawn(Renderer? renderer)
    {
        if (renderer is not { IsActiveAndEnabled: true, Alpha: > 0.5f })
            return null;
        var picture = renderer switch { Sprite sprite => sprite.Picture, Image image => image.Picture, _ => null };
        var spot = Camera.ToScreen(renderer.Node, renderer.Bounds.Center.WithZ(0));
        return picture is null || !Screen.Rect.Contains(spot) ? null : (picture.Name, spot);
    }
}
