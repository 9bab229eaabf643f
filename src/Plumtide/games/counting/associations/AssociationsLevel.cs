namespace Vantolo.Tasks.Associations;

/// <summary>
/// The pictures of the cards. A picture's identifier is its place in the list, so the list only grows. Things that go together
/// are listed in pairs, each the other's partner.
/// </summary>
public static class Things
{
    public static IReadOnlyList<string> All { get; } =
    [
        "scenery/art/props/bunny", Own("carrot"),
        "scenery/art/props/sailboat", "scenery/art/props/lighthouse",
        "scenery/art/sky/sun", "scenery/art/props/parasol",
        "scenery/art/sky/bird", Own("nest"),
        "scenery/art/sky/butterfly", Own("flower"),
        Own("key"), Own("lock"),
        Own("cup"), Own("teapot"),
        Own("sock"), Own("shoe"),
        "scenery/art/sky/moon", Own("star"),
        Own("dog"), Own("bone"),
    ];

    /// <summary>The identifier of a picture by the last word of its key, such as "carrot".</summary>
    public static int Of(string name)
    {
        var id = All.ToList().FindIndex(key => key.EndsWith($"/{name}", StringComparison.Ordinal));
        return id >= 0 ? id : throw new ArgumentException($"There is no picture '{name}'.");
    }

    /// <summary>The thing that goes with this one.</summary>
    public static int PartnerOf(int id) => id ^ 1;

    static string Own(string name) => $"games/counting/associations/art/things/{name}";
}

/// <summary>One level: the sample that the robot brings, and the answer cards in their authored places. The sample's partner is right.</summary>
public sealed record AssociationsLevel(string Sample, params string[] Cards)
{
    public int SampleId => Things.Of(Sample);

    /// <summary>The identifier of the right card.</summary>
    public int CorrectAnswer => Things.PartnerOf(SampleId);

    public static implicit operator AssociationsLevel(string row) => row.Split(':') is [var sample, var cards]
        ? new(sample.Trim(), cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        : throw new FormatException($"'{row}' is not 'sample: card card ...'.");
}
