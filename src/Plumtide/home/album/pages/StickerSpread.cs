namespace Vantolo.Plumtide.Achievements;

/// <summary>Fills its box with the sticker places that are in use: a few lie large, many lie small.</summary>
public sealed class StickerSpread : Layout
{
    const float Largest = 1.2f;

    /// <summary>The side of the square that one place takes at full size.</summary>
    public required float Pitch { get; init; }

    protected override void Arrange()
    {
        var count = Node.Children.Count(place => place.Active);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        if (columns == 0)
            return;
        var rows = (count + columns - 1) / columns;
        var step = MathF.Min(Pitch * Largest, MathF.Min(this.Box.Size.X / columns, this.Box.Size.Y / rows));

        foreach (var (index, place) in Node.Children.Where(place => place.Active).Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, count - row * columns);
            place.LocalPosition = new Vec2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * step;
            place.Scale = step / Pitch;
        }
    }
}
