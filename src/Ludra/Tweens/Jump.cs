namespace Ludra;

/// <summary>A leap to a world position. The ease shapes the way across; the height is always a thrown ball's.</summary>
sealed class Jump(Node node, Vec3 end, float height, int jumps, float duration) : Tween(node, duration, Ludra.Ease.Linear)
{
    Vec3 start;

    protected override void Begin() => start = node.Position;

    protected override void Apply(float progress)
    {
        var hop = Fraction * jumps % 1;
        node.Position = Fraction == 1 ? end : start + (end - start) * progress + new Vec3(0, 4 * height * hop * (1 - hop), 0);
    }
}
