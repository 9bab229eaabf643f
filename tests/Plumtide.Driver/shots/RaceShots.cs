/*
 * Plays the running race and the car race to the same six moments, with a robot for each game. Of
 * builds the shots for one robot, and its Moment starts the level before the play step, which then
 * stops at a time or at a condition on the racers.
 */
using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Moments of both races, as "race/overtaking" or "carrace/finish", each from a later level.</summary>
sealed class RaceShots : IShotList
{
    public IEnumerable<Shot> Shots => [.. Of(new RaceRobot()), .. Of(new CarRaceRobot())];

    /// <summary>
    /// Looked up again at each use, because every shot starts its own race; it needs a level
    /// already started.
    /// </summary>
    static RaceGameBase Race => Scenes.Find<RaceGameBase>()!;

    static IEnumerable<Shot> Of(Racer robot)
    {
        yield return Moment("countdown", level: 1, game => game.Run(2.6f));
        yield return Moment("start", level: 5, game =>
        {
            game.WaitFor<ProblemDisplay>();
            game.Run(0.4f);
        });
        // The condition is read while the robot races, so the picture comes once the player is
        // more than 3.8 ahead.
        yield return Moment("overtaking", level: 3, game => robot.Race(game, apart: 4, until: () =>
            Race.Player.Node.Position.X > Race.Enemy.Node.Position.X + 3.8f));
        yield return Moment("top-speed", level: 7, game => robot.Race(game, apart: 2, until: () =>
            Race.Player.DistancePercentage > 68));
        yield return Moment("finish", level: 9, game =>
        {
            robot.Race(game, apart: 6);
            game.Run(0.5f);
        });
        // No robot answers here, so the rival is left to reach 100 % first, with up to 120 s
        // allowed.
        yield return Moment("lost", level: 6, game =>
        {
            game.Until(() => Race.Enemy.DistancePercentage >= 100, seconds: 120);
            game.Run(1);
        });

        // The house name is lowered only for the shot's name; the section id keeps its capitals.
        Shot Moment(string name, int level, Action<GameDriver> play) => new($"{robot.House.ToLowerInvariant()}/{name}", game =>
        {
            game.StartLevel($"Mathematics.AdditionTo10Math.{robot.House}.Section1", level);
            play(game);
        });
    }
}
