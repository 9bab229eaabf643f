namespace Vantolo.PT.Maths;

/// <summary>An opponent that runs two cycles of its first animation, plays the second once and then loops the third.</summary>
public sealed class RaceRabbitController : RaceEnemyController
{
    protected override void StartRunning()
    {
        base.StartRunning();
        AddAnimation(MoveAnimations[1], BaseAnimationScale, 2 * DurationOf(0), isLoop: false);
        AddAnimation(MoveAnimations[2], BaseAnimationScale, DurationOf(1), isLoop: true);
    }

    float DurationOf(int move) => Skeleton.Data.Animation(MoveAnimations[move]).Duration;
}
