namespace Plumtide.Driver;

/// <summary>
/// Lifts the cover, takes in the photo and notes each character's shape and colour, ends the looking with the play button, and then
/// taps in the crowd the one of each shape and colour that it noted.
/// </summary>
public sealed class MemoryPictureRobot : IRobot
{
    public string House => "MemoryPicture";

    public void Win(GameDriver game)
    {
        var photo = LookAtPhoto(game);
        SayReady(game);
        foreach (var figure in Crowd(game).Where(figure => photo.Any(seen => seen.Matches(figure))))
            game.Tap(figure.Rig.Node);
    }

    /// <summary>Presses play on the cover, and notes whom the photo shows once all of it can be seen.</summary>
    public static List<Figure> LookAtPhoto(GameDriver game)
    {
        TapWhenSeen(game, "start");
        List<Figure> seen = [];
        game.Until(() => Figures(game.Find("Photo")) is [_, ..], what: "the photo to be seen");

        // A child takes a moment to look, once the flash of the camera is gone.
        game.Run(1);
        game.Until(() => (seen = Figures(game.Find("Photo"))) is [_, ..], what: "the photo to be seen");
        return seen;
    }

    public static void SayReady(GameDriver game) => TapWhenSeen(game, "ready");

    /// <summary>Everyone in the crowd, once the crowd can be seen.</summary>
    public static List<Figure> Crowd(GameDriver game)
    {
        List<Figure> crowd = [];
        game.Until(() => (crowd = Figures(game.Find("Crowd"))) is [_, ..], what: "the crowd to be seen");
        return crowd;
    }

    /// <summary>Waits until a button's face is drawn at its full size, then taps it.</summary>
    public static void TapWhenSeen(GameDriver game, string name)
    {
        game.Until(() => game.Find(name) is { Scale: > 0.99f } node && Sight.Sees(node.Find("Face") ?? node), what: $"'{name}' to be seen");
        game.Tap(name);
    }

    /// <summary>The characters under a node, if every one of them can be seen.</summary>
    public static List<Figure> Figures(Node? under)
    {
        if (under is null)
            return [];
        var rigs = under.GetAllInChildren<Rig>();
        List<Figure> figures = [.. rigs.Select(rig => Sight.Of(rig.Node) is { } seen
            && seen.Parts.FirstOrDefault(part => part.Picture.Name == "body") is { Picture: not null } body
            ? new Figure(rig, body.Picture.Key, Colouring.Hue(seen))
            : null).OfType<Figure>()];
        return figures.Count == rigs.Length ? figures : [];
    }

    /// <summary>A character as a child tells it: by the shape of its body and its colour.</summary>
    public sealed record Figure(Rig Rig, string Shape, float Hue)
    {
        // Colours of about one hue count as one, as the shading of a body lightens and darkens it.
        public bool Matches(Figure other) => Shape == other.Shape && Sight.HuesApart(Hue, other.Hue) < 12;
    }
}
