namespace Ludra;

/// <summary>A thrown thing of mass 1. It passes through what it hits, which hears of it as an <see cref="ITrigger"/>.</summary>
public sealed class Body : Component
{
    const float Gravity = 9.81f;

    // A force is given for one step of this length, whatever the frame rate.
    const float ForceSeconds = 0.02f;

    /// <summary>While set, the body stays wherever other code puts it.</summary>
    public bool IsKinematic { get; set; }

    public float GravityScale { get; set; } = 1;

    /// <summary>In world units a second.</summary>
    public Vec2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The world y that the node never falls below.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    /// <summary>The share of its falling speed with which it leaves the floor.</summary>
    public float Bounciness { get; init; }

    /// <summary>Pushes for a fiftieth of a second.</summary>
    public void AddForce(Vec2 force)
    {
        if (!IsKinematic) Velocity += force * ForceSeconds;
    }

    protected internal override void OnAnimate()
    {
        if (IsKinematic) return;

        var fall = Vec2.Down * (Gravity * GravityScale * Time.Delta);
        var position = Node.Position + (Velocity + fall / 2) * Time.Delta;
        Velocity += fall;
        if (position.Y < Floor)
        {
            position = position with { Y = Floor };
            Velocity = Velocity with { Y = MathF.Abs(Velocity.Y) * Bounciness };
        }

        Node.Position = position;
        Node.Angle += AngularVelocity * Time.Delta;
    }
}
