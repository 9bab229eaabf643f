namespace Vantolo.Plumtide.World;

/// <summary>The town as something to scroll.</summary>
public sealed class MapArea : Component
{
    float minimalPosition;
    float maximumPosition;

    /// <summary>In the world. The view may reach a quarter of its width beyond either end.</summary>
    public required Rect Town { get; init; }

    public required MapAreaScroller Scroller { get; init; }

    /// <summary>Takes the pointer for the whole map.</summary>
    public required Collider InputArea { get; init; }

    public void SetupScrollableAreaLimits()
    {
        var inset = Camera.Main.View.Width / 4;
        (minimalPosition, maximumPosition) = (Town.Min.X + inset, Town.Max.X - inset);
    }

    public void ScrollTo(float positionX) => Scroller.Node.Position = Scroller.Node.Position with
    {
        X = positionX < minimalPosition ? minimalPosition : MathF.Min(positionX, maximumPosition),
    };

    protected override void OnStart() => SetupScrollableAreaLimits();
}

/// <summary>What the camera frames: it goes with the character, or where the child drags it.</summary>
public sealed class MapAreaScroller : Component
{
    public required PositionConstraint Constraint { get; init; }
    public bool IsFollowingCharacterOnMap { get => Constraint.Enabled; set => Constraint.Enabled = value; }
}
