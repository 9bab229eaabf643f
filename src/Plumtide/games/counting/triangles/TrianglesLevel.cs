using System.Globalization;

namespace Vantolo.Tasks.HowManyFigures;

/// <summary>
/// A figure of straight lines, written as paths: points "x,y" joined in turn, with "/" between paths. Where lines cross or
/// one ends on another a point is made, so "0,0 4,0 2,3 0,0 / 2,3 2,0" is a triangle cut in two, with three triangles in all.
/// </summary>
public sealed record TrianglesLevel(string Paths)
{
    /// <summary>Whether a wrong number ends the level; where it does not, every triangle is shown in turn and the child tries again.</summary>
    public bool CanLose { get; init; } = true;

    public Figure Figure => field ??= Figure.Of(Paths);

    public static implicit operator TrianglesLevel(string paths) => new(paths);
}

/// <summary>One stretch of a drawn line between two neighbouring points.</summary>
public readonly record struct Piece(int From, int To);

/// <summary>Three points, each pair joined by a straight line, and the pieces those three sides are drawn with.</summary>
public sealed record Corners(int A, int B, int C, IReadOnlyList<int> Pieces);

/// <summary>A figure taken apart: its points, the pieces its lines are drawn with, and every triangle in it.</summary>
public sealed class Figure
{
    const float Near = 1e-3f;

    Figure(IReadOnlyList<Vec2> points, IReadOnlyList<Piece> pieces, IReadOnlyList<Corners> triangles) =>
        (Points, Pieces, Triangles) = (points, pieces, triangles);

    public IReadOnlyList<Vec2> Points { get; }
    public IReadOnlyList<Piece> Pieces { get; }

    /// <summary>Every triangle, those made of smaller ones too: the smallest first, then from the left.</summary>
    public IReadOnlyList<Corners> Triangles { get; }

    public static Figure Of(string paths)
    {
        var lines = Merge([.. paths.Split('/').SelectMany(Strokes)]);
        List<Vec2> points = [];
        foreach (var (a, b) in lines)
        {
            PointAt(points, a);
            PointAt(points, b);
        }
        foreach (var (first, second) in lines.SelectMany((line, i) => lines.Skip(i + 1).Select(other => (line, other))))
            if (Crossing(first, second) is { } crossing)
                PointAt(points, crossing);

        // The points of each line, in order along it.
        var along = lines.Select(line => points.Index()
            .Where(point => DistanceToSegment(point.Item, line) < Near)
            .OrderBy(point => Vec2.Dot(point.Item - line.A, line.B - line.A)).Select(point => point.Index).ToList()).ToList();

        List<Piece> pieces = [];
        var piecesOf = along.Select(onLine => onLine.Zip(onLine.Skip(1), (from, to) =>
        {
            pieces.Add(new(from, to));
            return pieces.Count - 1;
        }).ToList()).ToList();

        List<Corners> triangles = [];
        for (var a = 0; a < points.Count; a++)
            for (var b = a + 1; b < points.Count; b++)
                for (var c = b + 1; c < points.Count; c++)
                {
                    // Three points of one line make no triangle, however little a point written by hand is off it.
                    if (along.Any(onLine => onLine.Contains(a) && onLine.Contains(b) && onLine.Contains(c)))
                        continue;
                    if (Side(a, b) is { } ab && Side(b, c) is { } bc && Side(c, a) is { } ca)
                        triangles.Add(new(a, b, c, [.. ab, .. bc, .. ca]));
                }

        return new(points, pieces, [.. triangles.OrderBy(t => Area(points, t)).ThenBy(t => Middle(points, t).X).ThenBy(t => -Middle(points, t).Y)]);

        // The pieces that join two points along one line, or null if no line joins them.
        IEnumerable<int>? Side(int from, int to)
        {
            foreach (var (line, onLine) in along.Index())
                if (onLine.IndexOf(from) is >= 0 and var i && onLine.IndexOf(to) is >= 0 and var j)
                    return piecesOf[line].GetRange(Math.Min(i, j), Math.Abs(i - j));
            return null;
        }
    }

    static float Area(IReadOnlyList<Vec2> points, Corners t) =>
        MathF.Abs(Vec2.Cross(points[t.B] - points[t.A], points[t.C] - points[t.A])) / 2;

    static Vec2 Middle(IReadOnlyList<Vec2> points, Corners t) => (points[t.A] + points[t.B] + points[t.C]) / 3;

    static IEnumerable<(Vec2 A, Vec2 B)> Strokes(string path)
    {
        var corners = path.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
        return corners.Zip(corners.Skip(1));
    }

    static Vec2 Parse(string point) => point.Split(',') is [var x, var y]
        ? (float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{point}' is not a point such as 2,3.5.");

    // Strokes that lie on one line and touch are one line: a path may pass straight through a point.
    static List<(Vec2 A, Vec2 B)> Merge(List<(Vec2 A, Vec2 B)> strokes)
    {
        for (var i = 0; i < strokes.Count; i++)
            for (var j = i + 1; j < strokes.Count; j++)
            {
                var (first, second) = (strokes[i], strokes[j]);
                var direction = (first.B - first.A).Normalized;
                if (MathF.Abs(Vec2.Cross(direction, second.A - first.A)) > Near || MathF.Abs(Vec2.Cross(direction, second.B - first.A)) > Near)
                    continue;
                float[] at = [0, Vec2.Dot(first.B - first.A, direction), Vec2.Dot(second.A - first.A, direction), Vec2.Dot(second.B - first.A, direction)];
                if (MathF.Max(at[2], at[3]) < -Near || MathF.Min(at[2], at[3]) > at[1] + Near)
                    continue;
                strokes[i] = (first.A + direction * at.Min(), first.A + direction * at.Max());
                strokes.RemoveAt(j);
                j = i;
            }
        return strokes;
    }

    static void PointAt(List<Vec2> points, Vec2 at)
    {
        if (!points.Any(point => Vec2.Distance(point, at) < Near))
            points.Add(at);
    }

    static Vec2? Crossing((Vec2 A, Vec2 B) first, (Vec2 A, Vec2 B) second)
    {
        var (d1, d2) = (first.B - first.A, second.B - second.A);
        var denominator = Vec2.Cross(d1, d2);
        if (MathF.Abs(denominator) < Near)
            return null;
        var t = Vec2.Cross(second.A - first.A, d2) / denominator;
        var u = Vec2.Cross(second.A - first.A, d1) / denominator;
        const float slack = 1e-4f;
        return t is >= -slack and <= 1 + slack && u is >= -slack and <= 1 + slack ? first.A + d1 * t : null;
    }

    static float DistanceToSegment(Vec2 point, (Vec2 A, Vec2 B) line)
    {
        var d = line.B - line.A;
        var t = Maths.Clamp01(Vec2.Dot(point - line.A, d) / Vec2.Dot(d, d));
        return Vec2.Distance(point, line.A + d * t);
    }
}
