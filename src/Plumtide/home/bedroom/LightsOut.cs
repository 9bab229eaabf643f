namespace Vantolo.Plumtide.Bedroom;

/// <summary>Dims the room once every creature is asleep, and brightens it again as soon as one is up.</summary>
public sealed class LightsOut : Component
{
    public const float Dark = 0.3f;

    public required BedroomGame Game { get; init; }
    public required Sprite Shade { get; init; }
    public float Seconds { get; init; } = 1.5f;

    public bool AllAsleep => Game.Characters.Count > 0 && Game.Characters.All(creature => creature.IsSleeping);

    protected override void OnStart() => Shade.Alpha = 0;

    protected override void OnUpdate() =>
        Shade.Alpha = Maths.MoveTowards(Shade.Alpha, AllAsleep ? Dark : 0, Dark / Seconds * Time.Delta);
}
