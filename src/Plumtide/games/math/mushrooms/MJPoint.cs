namespace Vantolo.PT.Maths;

/// <summary>The place of one platform.</summary>
public sealed class MJPoint : Component
{
    public MJPlatform? Platform { get; set; }

    /// <summary>Whether it lies in the farther of the two rows.</summary>
    public bool Background { get; init; }

    /// <summary>Whether it keeps the platform that the scene gave it.</summary>
    public bool Custom { get; init; }

    public MJPlatform SpawnPlatfrom(Func<MJPlatform> samplePlatform)
    {
        if (Custom)
            return Platform ?? throw new InvalidOperationException($"The custom point {Node} has no platform.");

        Node.DestroyChildren();
        Platform = Node.Spawn(samplePlatform());
        Platform.SetRandomLeg();
        return Platform;
    }
}
