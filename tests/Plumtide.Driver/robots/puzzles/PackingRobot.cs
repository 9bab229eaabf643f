using System.Numerics;

namespace Plumtide.Driver;

/// <summary>
/// Measures the suitcase's cells as they are seen, sees which cells each thing's picture covers as it lies, fits them all in
/// with its own solver, and drags each to its place.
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

    /// <summary>The suitcase as seen on the screen: the middle of its lower left cell, its cells' size, and the things to go in.</summary>
    public sealed record Board(Vec2 Origin, float Cell, int Width, int Height, IReadOnlyList<Thing> Things)
    {
        public Vec2 Centre(int x, int y) => Origin + new Vec2(x, y) * Cell;
    }

    /// <summary>Once the things can be picked up: past the start hint, if one shows.</summary>
    public static Board Look(GameDriver game)
    {
        var items = game.WaitFor("Items");
        game.Until(() => items.Children.Count > 0 && items.Children.All(thing => Sight.Sees(thing)) || StartHint(game) is not null);
        game.Run(0.5f);
        if (StartHint(game) is { } play)
        {
            game.Tap(Sight.Of(play)!.Spot);
            game.Run(0.5f);
        }

        game.Until(() => items.Children.All(thing => Sight.Sees(thing)));
        var cells = game.Find("Grid")!.Children.Select(cell => Sight.Of(cell)).OfType<Seen>().Select(cell => cell.At).ToArray();
        var size = cells.Select(cell => Vec2.Distance(cell, cells[0])).Where(distance => distance > 1).Min();
        var origin = new Vec2(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        var width = (int)MathF.Round((cells.Max(cell => cell.X) - origin.X) / size) + 1;
        var height = (int)MathF.Round((cells.Max(cell => cell.Y) - origin.Y) / size) + 1;
        var things = items.Children.Select(node => See(node, size)).ToArray();
        return new(origin, size, width, height, things);
    }

    /// <summary>Drags a thing by where it shows to the middle of the cells it is to cover: a dragged thing keeps its middle under the finger.</summary>
    public static void Put(GameDriver game, Board board, Thing thing, (int X, int Y) corner)
    {
        game.Until(() => Sight.Sees(thing.Node));
        var seen = Sight.Of(thing.Node)!;
        var target = (board.Centre(corner.X, corner.Y) + board.Centre(corner.X + thing.Width - 1, corner.Y + thing.Height - 1)) / 2;
        game.Drag(seen.Spot, target);
    }

    static Node? StartHint(GameDriver game) => Scenes.Active.Root.Subtree().FirstOrDefault(node => node.Name == "play" && Sight.Sees(node));

    /// <summary>The cells of a thing's box, as seen, that its drawn picture covers for the most part; a rig's are all of its box.</summary>
    static Thing See(Node node, float cell)
    {
        var seen = Sight.Of(node)!;
        var box = seen.Area;
        var (width, height) = ((int)MathF.Round(box.Size.X / cell), (int)MathF.Round(box.Size.Y / cell));
        var lowerLeft = box.Center - new Vec2(width - 1, height - 1) * cell / 2;
        List<(int X, int Y)> covered = [];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (seen.Renderer is not Sprite || Share(seen.Renderer, lowerLeft + new Vec2(x, y) * cell, cell) > 0.35f)
                    covered.Add((x, y));
            }
        }
        return new(node, covered);
    }

    /// <summary>How much of a cell, by a grid of points over it, the picture as drawn covers.</summary>
    static float Share(Renderer renderer, Vec2 middle, float cell)
    {
        var (picture, matrix) = Drawn(renderer);
        Matrix3x2.Invert(matrix, out var toPicture);
        return Enumerable.Range(0, 25).Select(i => middle + new Vec2(i % 5 - 2, i / 5 - 2) * (cell / 5))
            .Count(point => picture.Covers(Up(point).Transform(toPicture))) / 25f;
    }

    /// <summary>The picture a renderer draws on the screen now, and how it is placed there, in pixels from the top left.</summary>
    static (Picture Picture, Matrix3x2 Matrix) Drawn(Renderer renderer) =>
        Stage.Look().Where(drawn => drawn.By == renderer && drawn.Stroke.What is Picture).Select(drawn => ((Picture)drawn.Stroke.What, drawn.Stroke.Matrix)).First();

    static Vec2 Up(Vec2 point) => (point.X, Screen.Height - point.Y);
}
