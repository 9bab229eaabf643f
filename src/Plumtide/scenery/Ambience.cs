namespace Vantolo.Plumtide.Places;

/// <summary>Rocks its node about the pivot and lifts it up and down.</summary>
public sealed class Sway : Component
{
    float phase;
    float lift;

    public float Degrees { get; init; }

    /// <summary>In the parent's units.</summary>
    public float Rise { get; init; }

    public float Seconds { get; init; } = 4;

    // Taken from the place, so that neighbours are out of step.
    protected override void OnStart() => phase = (Node.LocalPosition.X * 0.731f + Node.LocalPosition.Y * 0.379f) % 2;

    protected override void OnUpdate()
    {
        phase = (phase + 2 * Time.Delta / Seconds) % 2;
        Node.Angle = Degrees * float.SinPi(phase);

        // Moving by the difference leaves others free to move the node too.
        var wanted = Rise * float.CosPi(phase);
        Node.LocalPosition += new Vec3(0, wanted - lift, 0);
        lift = wanted;
    }
}

/// <summary>Turns its node clockwise.</summary>
public sealed class Spin : Component
{
    public required float DegreesPerSecond { get; init; }

    protected override void OnUpdate() => Node.Angle -= DegreesPerSecond * Time.Delta;
}

/// <summary>Carries its node across the view; what leaves at one side comes back at the other.</summary>
public sealed class Drift : Component
{
    /// <summary>To the right, in the parent's units a second.</summary>
    public required float Speed { get; init; }

    protected override void OnUpdate()
    {
        var view = Node.Parent!.VisibleRect();
        var lane = view.Inflate(view.Width * 0.15f);
        var place = Node.LocalPosition;
        Node.LocalPosition = place with { X = lane.X + Maths.Repeat(place.X + Speed * Time.Delta - lane.X, lane.Width) };
    }
}

/// <summary>Makes a layer seem far off by letting it trail the camera.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stays on the screen like the sun, 1 passes like the ground, more rushes by in front.</summary>
    public required float Speed { get; init; }

    protected override void OnLateUpdate() =>
        Node.LocalPosition = Node.LocalPosition with { X = Camera.Main.Node.Position.X * (1 - Speed) };
}
