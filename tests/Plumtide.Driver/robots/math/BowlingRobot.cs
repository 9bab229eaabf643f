using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Does the sums for as long as any are asked.</summary>
public sealed class BowlingRobot : IRobot
{
    public string House => BowlingScene.HouseId;

    public void Win(GameDriver game)
    {
        game.WaitFor<ProblemDisplay>();
        game.Until(() => !game.TryChooseAnswer() && Scenes.Find<ProblemDisplay>() is null, 20, "the last problem");
    }
}
