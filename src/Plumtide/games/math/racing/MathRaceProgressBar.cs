namespace Vantolo.PT.Maths;

/// <summary>Shows how far each racer has come as the width of a box.</summary>
public sealed class MathRaceProgressBar : Component
{
    float onePercentWidth;

    public required Box Borders { get; init; }
    public required RaceCharacterController Player { get; init; }
    public required RaceCharacterController Enemy { get; init; }

    /// <summary>Anchored to the left; its distance from there is kept free at both ends.</summary>
    public required Box PlayerProgress { get; init; }

    public required Box EnemyProgress { get; init; }

    protected override void OnStart() => onePercentWidth = (Borders.Size.X - 2 * PlayerProgress.AnchoredPosition.X) / 100;

    protected override void OnUpdate()
    {
        Show(Player, PlayerProgress);
        Show(Enemy, EnemyProgress);
    }

    void Show(RaceCharacterController racer, Box bar) =>
        bar.Size = bar.Size with { X = onePercentWidth * racer.DistancePercentage };
}
