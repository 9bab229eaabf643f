namespace Plumtide.Driver;

/// <summary>
/// Measures the suitcase's drawn cells, sees which cells each thing's picture covers as it lies, fits them all in with its
/// own solver, and drags each to its place.
/// </summary>
public sealed class PackingRobot : IRobot
{
    public string House => "Packing";

    public void Win(GameDriver game)
    {
        var board = Look(game);
        var corners = PackingSolver.Solve(board.Width, board.Height, [.. board.Things.Select(thing => thing.Cells)])
            ?? throw new InvalidOperationException("The things that are shown do not fit into the suitcase.");
        foreach (var (thing, corner) in board.Things.Zip(corners))
        {
            Put(game, board, thing, corner);
            game.Run(0.4f);
        }
    }

    /// <summary>A thing beside the suitcase, and the cells it covers from the lower left corner of its box.</summary>
    public sealed record Thing(Node Node, IReadOnlyList<(int X, int Y)> Cells)
    {
        public int Width => Cells.Max(cell => cell.X) + 1;
        public int Height => Cells.Max(cell => cell.Y) + 1;
    }

    /// <summary>The suitcase as drawn: the centre of its lower left cell, its cell size, and the things to go in.</summary>
    public sealed record Board(Vec2 Origin, float Cell, int Width, int Height, IReadOnlyList<Thing> Things)
    {
        public Vec2 Centre(int x, int y) => Origin + new Vec2(x, y) * Cell;
    }

    /// <summary>Once the things can be picked up: past the start hint, if one shows.</summary>
    public static Board Look(GameDriver game)
    {
        game.Until(() => Seen.Nodes(game, "Items").Length == 1);
        game.Run(0.5f);
        if (Seen.Nodes(game, "play").FirstOrDefault(Headless.CanReach) is { } play)
        {
            game.Tap(play);
            game.Run(0.5f);
        }

        var cells = Seen.Nodes(game, "Grid")[0].Children.Where(cell => cell.ActiveInHierarchy).Select(cell => cell.Position.XY).ToArray();
        var size = cells.Select(cell => Vec2.Distance(cell, cells[0])).Where(distance => distance > 0.01f).Min();
        var origin = new Vec2(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        var width = (int)MathF.Round((cells.Max(cell => cell.X) - origin.X) / size) + 1;
        var height = (int)MathF.Round((cells.Max(cell => cell.Y) - origin.Y) / size) + 1;
        var things = Seen.Nodes(game, "Items")[0].Children.Where(Headless.CanReach).Select(node => See(node, size)).ToArray();
        return new(origin, size, width, height, things);
    }

    public static void Put(GameDriver game, Board board, Thing thing, (int X, int Y) corner)
    {
        var centre = (board.Centre(corner.X, corner.Y) + board.Centre(corner.X + thing.Width - 1, corner.Y + thing.Height - 1)) / 2;
        game.Until(() => Headless.CanReach(thing.Node));
        game.Drag(Headless.Aim(thing.Node), Camera.Main.WorldToScreen(centre.WithZ(0)));
    }

    /// <summary>How much of a cell, by a grid of points over it, a picture covers.</summary>
    static float Share(Sprite sprite, Vec2 middle, float cell) => Enumerable.Range(0, 25)
        .Select(i => middle + new Vec2(i % 5 - 2, i / 5 - 2) * (cell / 5))
        .Count(point => sprite.Picture!.Covers(sprite.Node.ToLocal(point).XY * (Camera.PixelsPerUnit, -Camera.PixelsPerUnit))) / 25f;

    /// <summary>The cells of a thing's box that its picture covers for the most part; a rig's are all of its box.</summary>
    static Thing See(Node node, float cell)
    {
        var picture = node.GetAllInChildren<Renderer>().First(renderer => renderer is Sprite or Rig);
        var box = picture.Bounds;
        var (width, height) = ((int)MathF.Round(box.Size.X / cell), (int)MathF.Round(box.Size.Y / cell));
        var lowerLeft = box.Center - new Vec2(width - 1, height - 1) * cell / 2;
        List<(int X, int Y)> covered = [];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var middle = lowerLeft + new Vec2(x, y) * cell;
                if (picture is not Sprite sprite || Share(sprite, middle, cell) > 0.35f)
                    covered.Add((x, y));
            }
        }
        return new(node, covered);
    }
}
