namespace Ludra;

/// <summary>Places the active boxes under its own in rows, from the top left. They keep their sizes.</summary>
public abstract class LayoutGroup : Layout
{
    readonly List<Box> items = [];

    public float Spacing { get; set; }

    /// <summary>Where the items gather when there is room to spare, in fractions from the bottom left.</summary>
    public Vec2 Alignment { get; set; } = (0.5f, 0.5f);

    /// <summary>Whether the box takes the width of its items.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    protected abstract int PerRow { get; }

    protected override void Arrange()
    {
        items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child is Box { Active: true } item)
                items.Add(item);
        }

        var perRow = Math.Clamp(PerRow, 1, Math.Max(1, items.Count));
        Vec2 needed = (0, items.Count > 0 ? -Spacing : 0);
        for (var first = 0; first < items.Count; first += perRow)
        {
            var row = Measure(first, perRow);
            needed = (MathF.Max(needed.X, row.X), needed.Y + Spacing + row.Y);
        }

        var box = this.Box;
        if (FitWidth || FitHeight)
            box.Size = (FitWidth ? needed.X : box.Size.X, FitHeight ? needed.Y : box.Size.Y);

        var room = box.Rect;
        var top = room.Y + (room.Height - needed.Y) * Alignment.Y + needed.Y;
        for (var first = 0; first < items.Count; first += perRow)
        {
            var row = Measure(first, perRow);
            var left = room.X + (room.Width - row.X) * Alignment.X;
            for (var i = first; i < Math.Min(first + perRow, items.Count); i++)
            {
                var (item, size) = (items[i], items[i].Size);
                Vec2 corner = (left, top - row.Y + (row.Y - size.Y) * Alignment.Y);
                Move(item, corner + size * item.Pivot);
                left += size.X + Spacing;
            }
            top -= row.Y + Spacing;
        }
    }

    // Rounding would otherwise nudge a settled item in every frame, and the screen would never rest.
    static void Move(Box item, Vec2 to)
    {
        if (Vec2.Distance(item.LocalPosition.XY, to) > 0.01f)
            item.LocalPosition = to;
    }

    Vec2 Measure(int first, int count)
    {
        Vec2 size = (-Spacing, 0);
        for (var i = first; i < Math.Min(first + count, items.Count); i++)
            size = (size.X + Spacing + items[i].Size.X, MathF.Max(size.Y, items[i].Size.Y));
        return size;
    }
}

public sealed class RowLayout : LayoutGroup
{
    protected override int PerRow => int.MaxValue;
}

public sealed class ColumnLayout : LayoutGroup
{
    protected override int PerRow => 1;
}

/// <summary>A short last row is aligned like the whole.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; set; }

    protected override int PerRow => Columns;
}
