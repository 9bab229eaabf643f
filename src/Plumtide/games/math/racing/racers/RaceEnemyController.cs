namespace Vantolo.PT.Maths;

/// <summary>The opponent, which keeps one pace from start to finish.</summary>
public class RaceEnemyController : RaceCharacterController
{
    const float HomeStraight = 5;

    protected override bool IsPlayer => false;

    public override Task PrepareToRace(CancellationToken token) => WarmUp(delay: 2.3f, token);

    public override void StartRace()
    {
        base.StartRace();
        StartRunning();
        TargetSpeed = RaceParameters.BaseSpeed * SpeedFactor;
    }

    protected virtual void StartRunning() => SetAnimation(MoveAnimations[0], BaseAnimationScale, isLoop: true);

    // A child who is far behind still gets to see how the race ends.
    protected override void CheckCloseFinish()
    {
        if (Node.Position.X >= FinishPosition.X - HomeStraight)
            CharacterCamera?.Enabled = true;
    }
}
