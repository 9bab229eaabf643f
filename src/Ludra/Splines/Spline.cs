namespace Ludra;

/// <summary>A smooth path through anchors.</summary>
public sealed class Spline : Component
{
    const int StepsPerCurve = 32;

    Vec3[] anchors = [];
    float[]? distances;

    /// <summary>The points that the path passes through, in the node's own space. Assign a new list to change them.</summary>
    public required IReadOnlyList<Vec3> Anchors
    {
        get => anchors;
        set => (anchors, distances) = ([.. value], null);
    }

    /// <summary>Whether the path returns to its first anchor; fractions then wrap instead of stopping at the ends.</summary>
    public bool Loop { get; init; }

    /// <summary>In the node's own units.</summary>
    public float Length => Curves < 1 ? 0 : Distances[^1];

    int Curves => Loop ? anchors.Length : anchors.Length - 1;

    float[] Distances => distances ??= Measure();

    /// <summary>The world position at a fraction of the length or, when not <paramref name="even"/>, of the anchors.</summary>
    public Vec3 PositionAt(float fraction, bool even = true) => Node.ToWorld(Sample(Parameter(fraction, even)).Point);

    /// <summary>The way the path leads there, as a world vector of length 1.</summary>
    public Vec3 DirectionAt(float fraction, bool even = true)
    {
        var (point, tangent) = Sample(Parameter(fraction, even));
        return (Node.ToWorld(point + tangent) - Node.ToWorld(point)).Normalized;
    }

    /// <summary>Puts a node on the path, and if asked points its x axis along it.</summary>
    public void Place(Node target, float fraction, bool faceDirection = false)
    {
        target.Position = PositionAt(fraction);
        if (faceDirection) target.Euler = new(0, 0, DirectionAt(fraction).XY.Angle);
    }

    // The parameter counts curves: 1.5 is halfway between the second anchor and the third.
    float Parameter(float fraction, bool even)
    {
        fraction = Loop ? Maths.Repeat(fraction, 1) : Maths.Clamp01(fraction);
        if (!even || Length == 0) return fraction * Curves;

        var wanted = fraction * Length;
        var found = Array.BinarySearch(Distances, wanted);
        if (found >= 0) return (float)found / StepsPerCurve;

        var before = ~found - 1;
        return (before + (wanted - Distances[before]) / (Distances[before + 1] - Distances[before])) / StepsPerCurve;
    }

    (Vec3 Point, Vec3 Tangent) Sample(float parameter)
    {
        if (anchors.Length < 2) return (anchors.FirstOrDefault(), new(1, 0, 0));

        var index = Math.Min((int)parameter, Curves - 1);
        var (s, from, chord) = (parameter - index, Anchor(index), Anchor(index + 1) - Anchor(index));
        var (leaving, arriving) = (Slope(index), Slope(index + 1));
        var square = chord * 3 - leaving * 2 - arriving;
        var cube = leaving + arriving - chord * 2;
        return (from + (leaving + (square + cube * s) * s) * s, leaving + (square * 2 + cube * (3 * s)) * s);
    }

    Vec3 Anchor(int index) => anchors[Loop ? (index + anchors.Length) % anchors.Length : Math.Clamp(index, 0, Curves)];

    Vec3 Slope(int index) => (Anchor(index + 1) - Anchor(index - 1)) * (Loop || (index > 0 && index < Curves) ? 0.5f : 1);

    float[] Measure()
    {
        var table = new float[Curves * StepsPerCurve + 1];
        var previous = anchors[0];
        for (var i = 1; i < table.Length; i++)
        {
            var point = Sample((float)i / StepsPerCurve).Point;
            table[i] = table[i - 1] + (point - previous).Length;
            previous = point;
        }

        return table;
    }
}
