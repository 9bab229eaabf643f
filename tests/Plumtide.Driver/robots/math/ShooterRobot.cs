using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Works out what is written on every target, and taps those that give the result on the sign.</summary>
public sealed class ShooterRobot : IRobot
{
    public string House => ShooterScene.HouseId;

    public void Win(GameDriver game)
    {
        game.WaitFor<ProblemDisplay>();
        game.Until(() => !TryShoot(game, rightly: true) && Scenes.Find<ProblemDisplay>() is null, 20, "the last round");
    }

    /// <summary>Waits until a right target, or a wrong one, can be tapped, and taps it.</summary>
    public static void Shoot(GameDriver game, bool rightly = true) => game.Until(() => TryShoot(game, rightly), 5, "a target");

    static bool TryShoot(GameDriver game, bool rightly)
    {
        if (game.ReadProblem()?.Split('=') is not [_, var result])
            return false;

        var target = Scenes.FindAll<Target>().FirstOrDefault(target => Headless.CanReach(target.Node)
            && Sight.Text(target.OptionText) is { } option
            && Sums.IsTrue($"{option}={result}") == rightly);
        if (target is not null)
            game.Tap(target);
        return target is not null;
    }
}
