namespace Vantolo.Tasks.Pour;

/// <summary>Tips the water inside a carried jar against the way it moves, and lets it settle when the jar stops.</summary>
public sealed class Slosh : Component
{
    const float MostDegrees = 14, DegreesPerSpeed = 2.2f, Settle = 8;

    /// <summary>The jar that carries the water.</summary>
    public required Node Jar { get; init; }

    float lastX, angle;

    protected override void OnStart() => lastX = Jar.Position.X;

    protected override void OnUpdate()
    {
        var speed = Time.Delta > 0 ? (Jar.Position.X - lastX) / Time.Delta : 0;
        lastX = Jar.Position.X;
        var wanted = Math.Clamp(speed * DegreesPerSpeed, -MostDegrees, MostDegrees);
        angle += (wanted - angle) * Maths.Clamp01(Settle * Time.Delta);
        Node.Angle = angle;
    }
}
