using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>
/// Looks at the four pictures on the stage and taps the one that three others agree against: by what it shows, its colour,
/// the way it faces, or the family that it belongs to.
/// </summary>
public sealed class WhoIsOddRobot : IRobot
{
    const string Art = "games/puzzles/whoisodd/art/";

    /// <summary>What the robot knows of the world, as a child does: which things are of a kind.</summary>
    static readonly Dictionary<string, string> Families = new()
    {
        ["apple"] = "fruit",
        ["pear"] = "fruit",
        ["banana"] = "fruit",
        ["strawberry"] = "fruit",
        ["fish"] = "animal",
        ["duck"] = "animal",
        ["snail"] = "animal",
        ["ladybug"] = "animal",
        ["car"] = "vehicle",
        ["boat"] = "vehicle",
        ["rocket"] = "vehicle",
        ["ball"] = "toy",
        ["balloon"] = "toy",
        ["star"] = "shape",
        ["heart"] = "shape",
    };

    public string House => "WhoIsOdd";

    public void Win(GameDriver game)
    {
        var signs = Signs(game);
        game.Tap(signs[Odd(signs)].Spot);
    }

    /// <summary>Waits until the four pictures have spun in and show opaque, and gives them as seen, from left to right.</summary>
    public static Seen[] Signs(GameDriver game)
    {
        game.Until(() => Shown() is { Length: 4 } signs && signs.All(sign => sign.Alpha >= 1));
        game.Run(0.4f);
        return Shown();

        static Seen[] Shown() => [.. Scenes.FindAll<Sprite>()
            .Where(sprite => sprite.Picture is { } picture && picture.Key.StartsWith(Art)
                && !picture.Key.StartsWith($"{Art}card") && !picture.Key.StartsWith($"{Art}stage"))
            .Select(sprite => Sight.Of(sprite)).OfType<Seen>()
            .OrderBy(sign => sign.At.X)];
    }

    /// <summary>
    /// Whether the picture shows the other way round from how it is drawn: its own colours, point by point, match the screen
    /// better when read from the right.
    /// </summary>
    public static bool IsMirrored(Seen sign)
    {
        var picture = sign.Picture!;
        using var image = picture.Rasterise(24, 24);
        using var pixels = SKBitmap.FromImage(image);
        var (straight, turned) = (0, 0);
        for (var y = 0; y < 24; y++)
        {
            for (var x = 0; x < 24; x++)
            {
                var own = pixels.GetPixel(x, y);
                if (own.Alpha < 255)
                    continue;
                var at = picture.Bounds.At(((x + 0.5f) / 24, (y + 0.5f) / 24)) * sign.Scale;
                straight += Near(own, Sight.Colour(sign.At + (at.X, -at.Y))) ? 1 : 0;
                turned += Near(own, Sight.Colour(sign.At + (-at.X, -at.Y))) ? 1 : 0;
            }
        }
        return turned > straight;

        static bool Near(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 24;
    }

    /// <summary>The place of the one seen picture that differs from three that agree, by what it shows, its colour as painted and its facing.</summary>
    public static int Odd(Seen[] signs) => Odd([.. signs.Select(sign => (sign.Picture!, sign.MainColour, IsMirrored(sign)))]);

    /// <summary>The place of the one picture that differs from three that agree; it fails unless exactly one does.</summary>
    public static int Odd(IReadOnlyList<(Picture Picture, SKColor Colour, bool Mirrored)> signs)
    {
        Func<(Picture Picture, SKColor Colour, bool Mirrored), string>[] looks =
        [
            sign => sign.Picture.Name,
            sign => Families[sign.Picture.Name],
            sign => $"{sign.Colour.Red / 32} {sign.Colour.Green / 32} {sign.Colour.Blue / 32}",
            sign => $"{sign.Mirrored}",
        ];
        int[] odd = [.. looks.Select(look => Outlier([.. signs.Select(look)])).Where(place => place >= 0).Distinct()];
        return odd.Length == 1 ? odd[0] : throw new InvalidOperationException(
            $"{(odd.Length == 0 ? "No picture" : "More than one picture")} stands out among {string.Join(", ", signs.Select(sign => sign.Picture.Name))}.");
    }

    // Three alike and one not: the place of that one.
    static int Outlier(string[] values)
    {
        var groups = values.GroupBy(value => value).ToArray();
        return groups.Length == 2 && groups.FirstOrDefault(group => group.Count() == 1) is { } odd ? Array.IndexOf(values, odd.Key) : -1;
    }
}
