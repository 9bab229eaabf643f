namespace Ludra;

/// <summary>How a press finds a collider.</summary>
public enum Pressing
{
    /// <summary>Anywhere in its outline.</summary>
    Outline,

    /// <summary>Anywhere in its outline, but before the others under the pointer where its node draws, such as a body among bodies.</summary>
    DrawingFirst,

    /// <summary>Never: it is there only to be asked about.</summary>
    Never,
}

/// <summary>A shape in the world that can be pressed and asked about. It follows its node at once, and is not there while disabled.</summary>
public abstract class Collider : Component
{
    Vec2[] worldOutline = [];

    public Vec2 Offset { get; set; }

    /// <summary>From 0 to 31. Queries choose layers with a mask of <c>1 &lt;&lt; layer</c>.</summary>
    public int Layer { get; set; }

    /// <summary>The mask of layers that the <see cref="ITrigger"/>s on its node hear of.</summary>
    public int Senses { get; set; } = Physics.AllLayers;

    public Pressing Pressing { get; set; }

    public Rect Bounds
    {
        get
        {
            var outline = Outline;
            var (min, max) = (outline[0], outline[0]);
            foreach (var point in outline)
                (min, max) = (Vec2.Min(min, point), Vec2.Max(max, point));
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>The corners in the world, good until they are read again.</summary>
    public ReadOnlySpan<Vec2> Outline
    {
        get
        {
            if (worldOutline.Length != CornerCount)
                worldOutline = new Vec2[CornerCount];
            var matrix = Node.FlatMatrix;
            for (var i = 0; i < worldOutline.Length; i++)
                worldOutline[i] = (Corner(i) + Offset).Transform(matrix);
            return worldOutline;
        }
    }

    /// <summary>Whether the outline encloses an area, rather than being only a line.</summary>
    public virtual bool IsSolid => true;

    internal bool IsPresent => IsActiveAndEnabled && MathF.Abs(Node.FlatMatrix.GetDeterminant()) > 1e-10f;

    private protected abstract int CornerCount { get; }

    public bool Contains(Vec2 point) => IsPresent && IsSolid && Outlines.Contains(Outline, point);

    public bool Overlaps(Collider other) =>
        other != this && IsPresent && other.IsPresent && Bounds.Overlaps(other.Bounds) && OutlineOverlaps(other);

    /// <summary>The exact test alone, for a caller that has already compared the bounds.</summary>
    internal bool OutlineOverlaps(Collider other) => Outlines.Overlap(Outline, IsSolid, other.Outline, other.IsSolid);

    protected internal override void OnEnable() => Physics.Add(this);
    protected internal override void OnDisable() => Physics.Remove(this);

    private protected abstract Vec2 Corner(int index);
}

public sealed class BoxCollider : Collider
{
    public Vec2 Size { get; set; } = Vec2.One;

    private protected override int CornerCount => 4;

    /// <summary>A collider around a rectangle of its node, such as a renderer's local bounds.</summary>
    public static BoxCollider Around(Rect local) => new() { Offset = local.Center, Size = local.Size };

    private protected override Vec2 Corner(int index) => Size * (index is 0 or 3 ? -0.5f : 0.5f, index < 2 ? -0.5f : 0.5f);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override int CornerCount => 24;
    private protected override Vec2 Corner(int index) => Vec2.FromAngle(index * 360f / CornerCount) * Radius;
}

/// <summary>Any closed shape, hollows allowed.</summary>
public class PolygonCollider : Collider
{
    public required Vec2[] Points { get; set; }

    private protected override int CornerCount => Points.Length;
    private protected override Vec2 Corner(int index) => Points[index];
}

/// <summary>A line through its points, such as a wall.</summary>
public sealed class EdgeCollider : PolygonCollider
{
    public override bool IsSolid => false;
}
