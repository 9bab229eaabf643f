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
        game.Tap(Headless.Aim(signs[Odd([.. signs.Select(sign => (sign.Picture!, sign.FlipX))])].Node));
    }

    /// <summary>Waits until the four pictures have spun in and show in full, and gives them from left to right.</summary>
    public static Sprite[] Signs(GameDriver game)
    {
        Sprite[] signs = [];
        game.Until(() => (signs = Shown()).Length == 4 && signs.All(sign => sign.Alpha >= 1));
        game.Run(0.4f);
        return Shown();

        static Sprite[] Shown() => [.. Scenes.FindAll<Sprite>()
            .Where(sprite => sprite.Node.ActiveInHierarchy && sprite.Picture is { } picture && picture.Key.StartsWith(Art)
                && !picture.Key.StartsWith($"{Art}card") && !picture.Key.StartsWith($"{Art}stage"))
            .OrderBy(sprite => sprite.Node.Position.X)];
    }

    /// <summary>The place of the one picture that differs from three that agree; it fails unless exactly one does.</summary>
    public static int Odd(IReadOnlyList<(Picture Picture, bool Mirrored)> signs)
    {
        Func<(Picture Picture, bool Mirrored), string>[] looks =
        [
            sign => sign.Picture.Name,
            sign => Families[sign.Picture.Name],
            sign => $"{MainColour(sign.Picture)}",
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

    /// <summary>The colour that covers most of the picture.</summary>
    static SKColor MainColour(Picture picture)
    {
        using var image = picture.Rasterise(48, 48);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Pixels.Where(pixel => pixel.Alpha == 255).GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;
    }
}
