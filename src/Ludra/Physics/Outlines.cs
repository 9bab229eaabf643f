namespace Ludra;

/// <summary>Geometry on lists of corners. A solid outline closes on itself; any other is an open line.</summary>
public static class Outlines
{
    /// <summary>The edge counts as inside.</summary>
    public static bool Contains(ReadOnlySpan<Vec2> solid, Vec2 point)
    {
        var inside = false;
        for (int i = 0, j = solid.Length - 1; i < solid.Length; j = i++)
        {
            var (a, b) = (solid[i], solid[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside || Distance(solid, isSolid: true, point) < 1e-5f;
    }

    /// <summary>From a point to the nearest edge.</summary>
    public static float Distance(ReadOnlySpan<Vec2> outline, bool isSolid, Vec2 point)
    {
        var least = float.PositiveInfinity;
        for (var i = 0; i < Edges(outline, isSolid); i++)
        {
            var (start, edge) = Edge(outline, i);
            var along = edge == Vec2.Zero ? 0 : Maths.Clamp01(Vec2.Dot(point - start, edge) / Vec2.Dot(edge, edge));
            least = MathF.Min(least, Vec2.Distance(point, start + edge * along));
        }
        return least;
    }

    /// <summary>How many times <paramref name="step"/> a ray goes before it crosses an edge; infinite if it never does.</summary>
    public static float Cast(ReadOnlySpan<Vec2> outline, bool isSolid, Vec2 origin, Vec2 step)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < Edges(outline, isSolid); i++)
        {
            var (start, edge) = Edge(outline, i);
            var slant = Vec2.Cross(step, edge);
            var steps = Vec2.Cross(start - origin, edge) / slant;
            if (steps >= 0 && Vec2.Cross(start - origin, step) / slant is >= 0 and <= 1)
                nearest = MathF.Min(nearest, steps);
        }
        return nearest;
    }

    public static bool Overlap(ReadOnlySpan<Vec2> a, bool aIsSolid, ReadOnlySpan<Vec2> b, bool bIsSolid)
    {
        for (var i = 0; i < Edges(a, aIsSolid); i++)
        {
            var (start, edge) = Edge(a, i);
            if (Cast(b, bIsSolid, start, edge) <= 1)
                return true;
        }
        return aIsSolid && Contains(a, b[0]) || bIsSolid && Contains(b, a[0]);
    }

    static int Edges(ReadOnlySpan<Vec2> outline, bool isSolid) => isSolid ? outline.Length : outline.Length - 1;

    static (Vec2 Start, Vec2 Edge) Edge(ReadOnlySpan<Vec2> outline, int index) =>
        (outline[index], outline[(index + 1) % outline.Length] - outline[index]);
}
