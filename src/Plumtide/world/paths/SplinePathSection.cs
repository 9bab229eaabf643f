namespace Vantolo.Plumtide.World;

/// <summary>A stretch of a spline, in fractions of its length, and how many things may stand on it.</summary>
public sealed record SplinePathSection(float StartPosition = 0, float EndPosition = 1, int MaxNumberOfItems = int.MaxValue)
{
    public override string ToString() => FormattableString.Invariant($"[{StartPosition}-{EndPosition}] {MaxNumberOfItems}");
}
