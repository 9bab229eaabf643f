namespace Vantolo.Tasks.HiddenObjects;

/// <summary>
/// One level: the things to find, in the order of the icon row, and what stands on each spot of the loft, as names of
/// <see cref="Things"/>. The spots are written in the order of <see cref="Loft.Spots"/>, with "|" between pieces of furniture
/// for the eye and "." for a spot left empty.
/// </summary>
public sealed record HiddenObjectsLevel(string Find, string Room)
{
    public IReadOnlyList<string> Searched { get; } = Find.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What stands on each spot, null where nothing does.</summary>
    public IReadOnlyList<string?> Placed { get; } =
        [.. Room.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(name => name == "." ? null : name)];
}

/// <summary>Everything that can stand in the loft. A thing is known by the name of its picture.</summary>
public static class Things
{
    /// <summary>The longer side of every thing, in pixels: all are about as big, so that none gives itself away, and easy to tap.</summary>
    public const float Size = 160;

    public static IReadOnlyList<Picture> All { get; } =
    [
        .. new[] { "room/ball", "room/teddy", "room/toy-train", "room/blocks", "props/duck", "props/lollipop-pink",
            "props/starfish", "props/bunny", "props/sailboat" }.Select(name => (Picture)$"scenery/art/{name}"),
        .. new[] { "apple", "cup", "boot", "hat", "book", "rocket", "drum" }.Select(name => (Picture)$"games/counting/hidden/art/{name}"),
    ];

    public static Picture Named(string name) =>
        All.FirstOrDefault(picture => picture.Name == name) ?? throw new KeyNotFoundException($"There is no thing '{name}' in the loft.");

    /// <summary>The scale at which a picture is shown at <see cref="Size"/>.</summary>
    public static float ScaleOf(Picture picture, float size = Size) => size / MathF.Max(picture.Size.X, picture.Size.Y);
}
