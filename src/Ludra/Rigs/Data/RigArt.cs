namespace Ludra;

/// <summary>The parts of a rig: the named groups of its SVGs, of which the last to have a name wins it.</summary>
sealed class RigArt
{
    readonly Dictionary<string, (SvgDocument Document, bool KeepsColors)> parts = [];

    public void Add(SvgDocument document, bool keepsColors)
    {
        foreach (var id in document.Ids)
            parts[id] = (document, keepsColors);
    }

    public bool Has(string part) => parts.ContainsKey(part);

    public Picture Picture(string part, Skin? skin) => parts.TryGetValue(part, out var source)
        ? source.Document.Part(part, skin is { Colors.Count: > 0 } && !source.KeepsColors ? skin.Colors : null)
        : throw new ContentException($"The skin \"{skin}\" wants the part \"{part}\", which this rig does not have.");
}
