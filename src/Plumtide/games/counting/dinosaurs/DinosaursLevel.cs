using System.Globalization;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>The dinosaurs that can be drawn.</summary>
public enum Kind { Rex, Longneck, Horns, Plates, Club, Wings }

/// <summary>A dinosaur in its place, in units from the middle, standing on that point (flyers hang there); left means facing left.</summary>
public readonly record struct Standing(Kind Kind, Vec2 At, float Size, bool Left);

/// <summary>
/// The picture, written as its dinosaurs in the order in which they flash, with "/" between them: a kind, a place "x,y", perhaps
/// a size and a "&lt;" for one that faces left. "rex -5,-3 / wings 0,2 0.5 &lt;" has two.
/// </summary>
public sealed record DinosaursLevel(string Picture)
{
    const float Size = 0.7f;

    public IReadOnlyList<Standing> Dinosaurs { get; } = [.. Picture.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    public static implicit operator DinosaursLevel(string picture) => new(picture);

    static Standing Parse(string dinosaur)
    {
        var words = dinosaur.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var at = words[1].Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var size = words.Skip(2).Where(word => word != "<").Select(word => float.Parse(word, CultureInfo.InvariantCulture)).FirstOrDefault(Size);
        return new(Enum.Parse<Kind>(words[0], ignoreCase: true), (at[0], at[1]), size, words.Contains("<"));
    }
}
