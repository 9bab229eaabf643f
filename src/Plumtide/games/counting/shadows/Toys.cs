namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The toys of the theatre. A toy's identifier is its place in the list, so the list only grows.</summary>
public static class Toys
{
    public static IReadOnlyList<string> All { get; } =
    [
        "scenery/art/room/teddy", "scenery/art/room/toy-train", "scenery/art/props/duck", "scenery/art/props/bunny",
        "scenery/art/props/sailboat", "scenery/art/room/ball", "scenery/art/props/sheep",
        Own("horse"), Own("robot"), Own("rocket"), Own("giraffe"), Own("elephant"), Own("top"), Own("car"), Own("dinosaur"),
        Own("rocket-round"), Own("rocket-slim"), Own("crayon"),
    ];

    /// <summary>The identifier of a toy by the last word of its key, such as "teddy".</summary>
    public static int Of(string name)
    {
        var id = All.ToList().FindIndex(key => key.EndsWith($"/{name}", StringComparison.Ordinal));
        return id >= 0 ? id : throw new ArgumentException($"There is no toy '{name}'.");
    }

    static string Own(string name) => $"games/counting/shadows/art/toys/{name}";
}

/// <summary>One level: the toy, and the shadows on the screen, the toy's own among them.</summary>
public sealed record ShadowsLevel(string Toy, params string[] Shadows)
{
    public int Answer => Toys.Of(Toy);

    public static implicit operator ShadowsLevel(string row) => row.Split(':') is [var toy, var shadows]
        ? new(toy.Trim(), shadows.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        : throw new FormatException($"'{row}' is not 'toy: shadow shadow ...'.");
}
