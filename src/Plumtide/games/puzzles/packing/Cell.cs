namespace Vantolo.Tasks.Packing;

/// <summary>A place on a grid: columns from the left, rows from the bottom.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);

    public override string ToString() => $"({X}, {Y})";
}

/// <summary>One square of the suitcase's floor: its tint says whether a piece covers it, or would.</summary>
public sealed class Cell : Component
{
    public required Sprite SpriteRenderer { get; init; }
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required Color DefaultColor { get; init; }

    /// <summary>Unique in its grid.</summary>
    public required GridPoint Location { get; init; }

    /// <summary>A placed piece covers it.</summary>
    public bool HasItem { get; set; }

    /// <summary>Half the cell's size, from its picture and its own scale alone.</summary>
    public Vec2 CellSize => SpriteRenderer.LocalBounds.Size * 0.5f * Node.LocalScale.XY;

    public void MarkAsCorrect() => SpriteRenderer.Color = CorrectColor;
    public void MarkAsWrong() => SpriteRenderer.Color = WrongColor;
    public void MarkAsDefault() => SpriteRenderer.Color = DefaultColor;
}
