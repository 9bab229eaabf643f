namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>
/// Slots on a grid of places ("0,0 1,0 1,1", columns from the left and rows from the bottom), arrows between neighbours
/// ("0>1 1>2": from the slot whose number must be bigger), and the stars' numbers in the order of their row.
/// </summary>
public sealed record StarsLevel(string Places, string Arrows, params int[] Stars)
{
    public IReadOnlyList<(int X, int Y)> Slots { get; } =
        [.. Places.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(place => place.Split(',')).Select(xy => (Number(xy[0]), Number(xy[1])))];

    public IReadOnlyList<(int From, int To)> Links { get; } =
        [.. Arrows.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(link => link.Split('>')).Select(ends => (Number(ends[0]), Number(ends[1])))];

    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
