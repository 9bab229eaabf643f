namespace Vantolo.PT.Maths;

/// <summary>The home at the end of the way.</summary>
public sealed class BridgesHouse : Component
{
    /// <summary>With its hinge on the node.</summary>
    public required Node Door { get; init; }

    public float DoorOpenAngle { get; init; } = -40;
    public required AudioSource DoorOpenSound { get; init; }
    public required Node HostPlace { get; init; }

    public void OpenDoor()
    {
        Door.LocalRotateTo(new Vec3(0, DoorOpenAngle, 0), 1.5f);
        DoorOpenSound.Play();
    }
}
