namespace Plumtide.Driver;

/// <summary>Finds the lines drawn on the screen, counts every triangle that they make, and types the number.</summary>
public sealed class TrianglesRobot : IRobot
{
    public string House => "Triangles";

    public void Win(GameDriver game) => Keypad.Answer(game, Count(game));

    public static int Count(GameDriver game)
    {
        Keypad.WaitForKey(game);
        return TriangleCounter.Count(DrawnLines());
    }

    /// <summary>
    /// Each straight stroke that can be seen, from end to end, in pixels of the screen. A stroke is drawn from its pivot, and
    /// what it takes of the screen is as wide on both sides of its middle.
    /// </summary>
    public static IEnumerable<(Vec2 From, Vec2 To)> DrawnLines() => Scenes.FindAll<Sprite>()
        .Select(sprite => Sight.Of(sprite)).OfType<Seen>()
        .Where(seen => seen.Picture?.Name == "line")
        .Select(seen => (seen.At, seen.Area.Center * 2 - seen.At));
}

/// <summary>
/// Counts triangles in a drawing of straight strokes: from each corner it walks straight on along the strokes, and three corners
/// that reach one another and do not lie on one line make a triangle.
/// </summary>
public static class TriangleCounter
{
    public static int Count(IEnumerable<(Vec2 From, Vec2 To)> strokes) => Find(strokes).Count;

    /// <summary>The corners of each triangle.</summary>
    public static List<(Vec2 A, Vec2 B, Vec2 C)> Find(IEnumerable<(Vec2 From, Vec2 To)> strokes, float slack = 3)
    {
        List<Vec2> corners = [];
        int CornerAt(Vec2 point)
        {
            var found = corners.FindIndex(corner => Vec2.Distance(corner, point) <= slack);
            if (found >= 0)
                return found;
            corners.Add(point);
            return corners.Count - 1;
        }

        var ends = strokes.Select(stroke => (CornerAt(stroke.From), CornerAt(stroke.To))).Where(end => end.Item1 != end.Item2).ToList();
        var next = corners.Select((_, corner) => ends
            .SelectMany(end => end.Item1 == corner ? [end.Item2] : end.Item2 == corner ? [end.Item1] : Array.Empty<int>()).ToList()).ToList();

        // Whom each corner sees down a straight run of strokes.
        var sees = corners.Select((_, start) =>
        {
            HashSet<int> seen = [];
            foreach (var first in next[start])
            {
                var (from, at) = (start, first);
                var heading = (corners[first] - corners[start]).Normalized;
                while (seen.Add(at) && next[at].FirstOrDefault(after => after != from
                    && Vec2.Dot((corners[after] - corners[at]).Normalized, heading) > 0.9995f, -1) is >= 0 and var onward)
                    (from, at) = (at, onward);
            }
            return seen;
        }).ToList();

        List<(Vec2, Vec2, Vec2)> found = [];
        for (var a = 0; a < corners.Count; a++)
            foreach (var b in sees[a].Where(b => b > a))
                foreach (var c in sees[a].Where(c => c > b && sees[b].Contains(c)))
                    if (MathF.Abs(Vec2.Cross(corners[b] - corners[a], corners[c] - corners[a])) > slack * Vec2.Distance(corners[b], corners[c]))
                        found.Add((corners[a], corners[b], corners[c]));
        return found;
    }
}
