namespace Plumtide.Driver;

/// <summary>Fits shapes, each as it lies, into a grid so that none overlaps another: an exact search, most constrained first.</summary>
public static class PackingSolver
{
    /// <summary>For each shape the corner (least x, least y) it goes at, or null when they cannot all go in.</summary>
    public static (int X, int Y)[]? Solve(int width, int height, IReadOnlyList<IReadOnlyList<(int X, int Y)>> shapes)
    {
        var places = shapes.Select(shape => Places(width, height, shape).ToList()).ToArray();
        var order = Enumerable.Range(0, shapes.Count).OrderBy(i => places[i].Count).ToArray();
        var chosen = new (int X, int Y)[shapes.Count];
        var used = new bool[width, height];
        return Fit(0) ? chosen : null;

        bool Fit(int k)
        {
            if (k == order.Length)
                return true;
            var piece = order[k];
            foreach (var corner in places[piece])
            {
                var cells = shapes[piece].Select(cell => (X: cell.X + corner.X, Y: cell.Y + corner.Y)).ToArray();
                if (cells.Any(cell => used[cell.X, cell.Y]))
                    continue;
                Mark(cells, true);
                chosen[piece] = corner;
                if (Fit(k + 1))
                    return true;
                Mark(cells, false);
            }
            return false;
        }

        void Mark((int X, int Y)[] cells, bool value)
        {
            foreach (var (x, y) in cells)
                used[x, y] = value;
        }
    }

    static IEnumerable<(int X, int Y)> Places(int width, int height, IReadOnlyList<(int X, int Y)> shape)
    {
        var (w, h) = (shape.Max(cell => cell.X) + 1, shape.Max(cell => cell.Y) + 1);
        for (var x = 0; x + w <= width; x++)
        {
            for (var y = 0; y + h <= height; y++)
                yield return (x, y);
        }
    }
}
