/*
 * Samples the spline at even steps between two percentages and hands the points to the polyline,
 * in the node's own space.
 */
namespace Vantolo.Plumtide.World;

/// <summary>
/// Lays the <see cref="Polyline"/> on its node along the <see cref="Spline"/> there, again whenever an input changes.
/// </summary>
public sealed class SplineUIRenderer : Component
{
    (IReadOnlyList<Vec3>? Anchors, int Segments, float Start, float End) drawn;

    public int SegmentsPerCurve { get; set => field = Math.Max(0, value); } = 25;
    public float StartPercentage { get; set; }
    public float EndPercentage { get; set; } = 1;

    protected override void OnUpdate()
    {
        var spline = Node.Require<Spline>();
        var wanted = (spline.Anchors, SegmentsPerCurve, StartPercentage, EndPercentage);
        // Anchors are compared as a list, not point by point, so a moved anchor needs a new list
        // to be drawn.
        if (wanted == drawn || spline.Anchors.Count < 2)
            return;

        drawn = wanted;
        // Three anchors at 25 segments give 2 * 25 + 2 = 52 points. The added 2 keeps both ends
        // even at 0 segments.
        var points = new Vec2[(spline.Anchors.Count - 1) * SegmentsPerCurve + 2];
        for (var i = 0; i < points.Length; i++)
        {
            var along = Maths.Lerp(StartPercentage, EndPercentage, i / (points.Length - 1f));
            points[i] = Node.ToLocal(spline.PositionAt(along, even: false)).XY;
        }
        Node.Require<Polyline>().Points = points;
    }
}
