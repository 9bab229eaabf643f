using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>Lays the outline of each loose piece that it sees over that of the hole, and drags the one that matches best.</summary>
public sealed class BrokenPicturesRobot : IRobot
{
    // Outlines are compared at this many pixels a side.
    const int Side = 160;

    public string House => "BrokenPictures";

    public void Win(GameDriver game)
    {
        game.Until(() => Hole(game) is not null && Pieces(game).Any());
        game.Run(0.5f);
        var hole = Hole(game)!;
        var best = Pieces(game).MaxBy(piece => Overlap(Outline(piece.Picture!), Outline(hole.Picture!)))!;
        game.Drag(best.Spot, hole.Spot, frames: 20);
    }

    /// <summary>The empty place, as it is drawn.</summary>
    public static Seen? Hole(GameDriver game) =>
        game.Find("EmptyFragment")?.GetInChildren<Sprite>() is { } sprite ? Sight.Of(sprite) : null;

    /// <summary>The loose pieces that can be seen, where they lie.</summary>
    public static IEnumerable<Seen> Pieces(GameDriver game) =>
        (game.Find("Puzzles")?.GetAllInChildren<Sprite>() ?? []).Select(sprite => Sight.Of(sprite)).OfType<Seen>()
            .Where(seen => seen.Picture is not null);

    /// <summary>Where a picture is at least half opaque, on a grid of points about its pivot, which is the middle of a piece or hole.</summary>
    public static bool[] Outline(Picture picture)
    {
        var bounds = picture.Bounds;
        using var image = picture.Rasterise(Side, Side);
        using var bitmap = SKBitmap.FromImage(image);
        return [.. Enumerable.Range(0, Grid * Grid).Select(i =>
        {
            Vec2 point = (-Reach + 2 * Reach * (i % Grid + 0.5f) / Grid, -Reach + 2 * Reach * (i / Grid + 0.5f) / Grid);
            var pixel = new Vec2((point.X - bounds.Min.X) / bounds.Size.X, (point.Y - bounds.Min.Y) / bounds.Size.Y) * Side;
            return pixel.X >= 0 && pixel.Y >= 0 && pixel.X < Side && pixel.Y < Side && bitmap.GetPixel((int)pixel.X, (int)pixel.Y).Alpha >= 128;
        })];
    }

    // The grid spans this many pixels of art each way from the pivot.
    const float Reach = 110;
    const int Grid = 96;

    /// <summary>The share of two outlines that they have in common: 1 for the same shape.</summary>
    public static float Overlap(bool[] a, bool[] b) =>
        a.Zip(b).Count(pair => pair.First && pair.Second) / (float)Math.Max(1, a.Zip(b).Count(pair => pair.First || pair.Second));
}
