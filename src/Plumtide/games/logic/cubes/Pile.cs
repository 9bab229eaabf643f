using Vantolo.Plumtide.UI;

namespace Vantolo.Logic.Cubes;

/// <summary>Draws a plan as solids, seen from the front, a little from the right and from above.</summary>
public static class Pile
{
    /// <summary>In pixels of art: the side of a cube, and how far one row further back is drawn.</summary>
    public const float Side = 120;

    public static readonly Vec2 Depth = (44, 36);

    static readonly Ramp[] Paints = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Plum];

    public static Picture PictureOf(Solid solid) => $"games/logic/cubes/art/{solid.ToString().ToLowerInvariant()}";

    /// <summary>The shapes, standing centred on the node and scaled to fit a size in units.</summary>
    public static Node Create(CubesLevel level, Vec2 room)
    {
        var extent = level.Pieces.Select(PlaceOf).Aggregate(Vec2.Max) + (Depth + (Side, Side)) / Camera.PixelsPerUnit;
        var pile = new Node("Shapes") { Scale = MathF.Min(1.5f, MathF.Min(room.X / extent.X, room.Y / extent.Y)) };
        var firstPlace = new Vec2((Side / Camera.PixelsPerUnit - extent.X) / 2, 0);
        foreach (var piece in level.Pieces)
        {
            // Back to front, then from the floor up, then left to right.
            var sprite = pile.AddSprite(PictureOf(piece.Solid), firstPlace + PlaceOf(piece), 300 - piece.Row * 100 + piece.Tier * 10 + piece.Column);
            sprite.Node.Name = $"{piece.Solid}";
            sprite.Node.Attach(new Shape { Sprite = sprite, Colors = [.. Paints.Select(paint => Painted(piece.Solid, paint))] });
        }
        return pile;
    }

    /// <summary>The art is blue.</summary>
    public static Picture Painted(Solid solid, Ramp paint) => PictureOf(solid).Recolored(new Dictionary<Color, Color>
    {
        [Palette.Blue.Light] = paint.Light,
        [Palette.Blue.Base] = paint.Base,
        [Palette.Blue.Shade] = paint.Shade,
    });

    static Vec2 PlaceOf(Piece piece) => (new Vec2(piece.Column, piece.Tier) * Side + Depth * piece.Row) / Camera.PixelsPerUnit;
}
