namespace Vantolo.Tasks.HiddenObjects;

/// <summary>
/// One level: the things to find, in the order of the icon row, and what stands on each spot of the loft, as names of
/// <see cref="Things"/>. The spots are written in the order of <see cref="Loft.Spots"/>, with "|" between pieces of furniture
/// for the eye and "." for a spot left empty. A thing written "teddy~basket" is tucked behind a <see cref="Cover"/>.
/// </summary>
public sealed record HiddenObjectsLevel(string Find, string Room)
{
    public IReadOnlyList<string> Searched { get; } = Find.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What stands on each spot, null where nothing does.</summary>
    public IReadOnlyList<string?> Placed { get; } = [.. Spots(Room).Select(spot => spot.Thing)];

    /// <summary>What stands in front of each spot, null where nothing does.</summary>
    public IReadOnlyList<string?> Tucked { get; } = [.. Spots(Room).Select(spot => spot.Cover)];

    static IEnumerable<(string? Thing, string? Cover)> Spots(string room) =>
        room.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(spot => spot.Split('~') switch
        {
            ["."] => (null, null),
            [var thing] => (thing, null),
            [var thing, var cover] => ((string?)thing, (string?)cover),
            _ => throw new FormatException($"'{spot}' is not 'thing' or 'thing~cover'."),
        });
}

/// <summary>
/// What a thing can be tucked behind: a basket in front of its bottom, or a plant beside it on its outer side, each at a
/// scale and that far aside that well over half of the thing still shows.
/// </summary>
public sealed record Cover(Picture Picture, float Scale, float Aside)
{
    public static readonly Cover Basket = new("games/counting/hidden/art/basket", 0.75f, 0);
    public static readonly Cover Plant = new("scenery/art/room/plant", 0.65f, 0.7f);

    public static Cover Named(string name) => name switch
    {
        "basket" => Basket,
        "plant" => Plant,
        _ => throw new KeyNotFoundException($"There is nothing called '{name}' to tuck a thing behind."),
    };
}

/// <summary>
/// Everything that can stand in the loft. A thing is known by the name of its picture. A teal lollipop, a blue book, a red
/// boot and a green hat are look-alikes of others, told apart only by their colour.
/// </summary>
public static class Things
{
    /// <summary>The longer side of every thing, in pixels: all are about as big, so that none gives itself away, and easy to tap.</summary>
    public const float Size = 160;

    public static IReadOnlyList<Picture> All { get; } =
    [
        .. new[] { "room/ball", "room/teddy", "room/toy-train", "room/blocks", "props/duck", "props/lollipop-pink",
            "props/starfish", "props/bunny", "props/sailboat", "props/lollipop-teal" }.Select(name => (Picture)$"scenery/art/{name}"),
        .. new[] { "apple", "cup", "boot", "hat", "book", "rocket", "drum", "book-blue", "boot-red", "hat-green" }
            .Select(name => (Picture)$"games/counting/hidden/art/{name}"),
    ];

    public static Picture Named(string name) =>
        All.FirstOrDefault(picture => picture.Name == name) ?? throw new KeyNotFoundException($"There is no thing '{name}' in the loft.");

    /// <summary>The scale at which a picture is shown at <see cref="Size"/>.</summary>
    public static float ScaleOf(Picture picture, float size = Size) => size / MathF.Max(picture.Size.X, picture.Size.Y);
}
