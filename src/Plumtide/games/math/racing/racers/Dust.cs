namespace Vantolo.PT.Maths;

/// <summary>Raises more dust behind a racer the faster it goes.</summary>
public sealed class Dust : Component
{
    const float PuffsPerUnit = 2.2f;

    public required RaceCharacterController Racer { get; init; }
    public required Particles Puffs { get; init; }

    protected override void OnUpdate() => Puffs.Rate = PuffsPerUnit * Racer.CurrentSpeed;
}
