using SkiaSharp;

namespace Ludra;

/// <summary>The parts of a surface that a frame must paint again: a few rectangles, or all of it.</summary>
/// <param name="mostShare">Beyond this share of the surface, one pass over all of it costs less than passes over its parts.</param>
sealed class Damage(float mostShare = 0.5f)
{
    // Each part is a pass over the strokes that reach it, which costs far less than the pixels that one part merged into
    // another takes in: snow that falls and sparkles would otherwise be merged into large parts. Parts this close may be cheaper
    // painted as one. Parts may overlap.
    const int MostParts = 64;
    const int Near = 4;

    // Two parts that meet are painted as one when the rectangle around both is no larger than they are.
    const float Slack = 1;

    readonly List<SKRectI> parts = [];
    SKRectI whole;
    long area;

    public bool IsWhole { get; private set; }

    /// <summary>In the surface's pixels; all of it when <see cref="IsWhole"/>.</summary>
    public List<SKRectI> Parts => parts;

    public void Reset(SKRectI surface)
    {
        (whole, area, IsWhole) = (surface, 0, false);
        parts.Clear();
    }

    public void AddAll()
    {
        parts.Clear();
        parts.Add(whole);
        IsWhole = true;
    }

    public void Add(SKRectI rect)
    {
        if (IsWhole || !rect.IntersectsWith(whole))
            return;
        rect = SKRectI.Intersect(rect, whole);

        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (!Inflated(parts[i]).IntersectsWith(rect) || Area(SKRectI.Union(rect, parts[i])) > (Area(rect) + Area(parts[i])) * Slack)
                continue;
            rect = SKRectI.Union(rect, parts[i]);
            area -= Area(parts[i]);
            parts.RemoveAt(i);
            i = parts.Count;
        }

        if (parts.Count == MostParts)
        {
            // Into the part that it grows least.
            var best = 0;
            for (var i = 1; i < parts.Count; i++)
            {
                if (Growth(parts[i], rect) < Growth(parts[best], rect))
                    best = i;
            }
            area -= Area(parts[best]);
            rect = SKRectI.Union(rect, parts[best]);
            parts.RemoveAt(best);
        }

        parts.Add(rect);
        area += Area(rect);
        if (area > Area(whole) * mostShare)
            AddAll();
    }

    /// <summary>Grows a part to take in a rectangle too, merged with the others as any part added is.</summary>
    public void Grow(int index, SKRectI rect)
    {
        var part = parts[index];
        area -= Area(part);
        parts.RemoveAt(index);
        Add(SKRectI.Union(part, rect));
    }

    /// <summary>Whether one part takes in all of a rectangle; nothing takes in a rectangle of no known size but all.</summary>
    public bool Holds(SKRectI? rect)
    {
        if (IsWhole)
            return true;
        foreach (var part in parts)
        {
            if (rect is { } within && part.Contains(within))
                return true;
        }
        return false;
    }

    public bool Overlaps(SKRectI rect)
    {
        foreach (var part in parts)
        {
            if (part.IntersectsWith(rect))
                return true;
        }
        return false;
    }

    static SKRectI Inflated(SKRectI rect) => new(rect.Left - Near, rect.Top - Near, rect.Right + Near, rect.Bottom + Near);

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    static long Growth(SKRectI part, SKRectI rect) => Area(SKRectI.Union(part, rect)) - Area(part);
}
