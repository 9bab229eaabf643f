namespace Ludra;

/// <summary>Other parts for some of a rig's attachments, and other colours for all of them.</summary>
public sealed class Skin(string name)
{
    public string Name => name;

    /// <summary>The part that stands in for a slot's attachment; null leaves it out.</summary>
    internal Dictionary<(string Slot, string Attachment), string?> Parts { get; } = [];

    internal Dictionary<Color, Color> Colors { get; } = [];

    /// <summary>Takes in all of another skin, which wins wherever both have a say.</summary>
    public Skin Add(Skin other)
    {
        foreach (var (place, part) in other.Parts)
            Parts[place] = part;
        foreach (var (from, to) in other.Colors)
            Colors[from] = to;
        return this;
    }

    public override string ToString() => Name;
}
