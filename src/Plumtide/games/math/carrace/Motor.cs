namespace Vantolo.PT.Maths;

/// <summary>Rolls a car's wheels by the way that it has come, and tunes its hum to its speed.</summary>
public sealed class Motor : Component
{
    const float WheelRadius = 0.6f;

    public required RaceCharacterController Car { get; init; }
    public AudioSource? Hum { get; init; }

    protected override void OnEnable() => Car.Skeleton.UpdateLocal += Roll;
    protected override void OnDisable() => Car.Skeleton.UpdateLocal -= Roll;

    protected override void OnUpdate()
    {
        Hum?.Pitch = 0.8f + 0.09f * Car.CurrentSpeed;
        Hum?.Volume = Car.IsRaceActive ? 0.6f : Car.DistancePercentage == 0 ? 0.3f : 0;
    }

    void Roll(Rig rig)
    {
        var turn = float.RadiansToDegrees(Car.Node.Position.X / (WheelRadius * rig.Node.Scale));
        rig.Skeleton.Bone("wheel-rear").Rotation = rig.Skeleton.Bone("wheel-front").Rotation = turn;
    }
}
