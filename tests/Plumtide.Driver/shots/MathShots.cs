namespace Plumtide.Driver;

/// <summary>Bowling and the shooter just after a right and a wrong answer; <c>--after</c> moves on through the throw.</summary>
public sealed class MathShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Answered("bowling/right", "Mathematics.AdditionTo20Math.Bowling.Section1", 5, game => game.ChooseAnswer()),
        Answered("bowling/wrong", "Mathematics.MixedTo20Math.Bowling.Section1", 10, game => game.ChooseAnswer(rightly: false)),
        Answered("shooter/right", "Mathematics.SubtractionTo20Math.Shooter.Section1", 5, game => ShooterRobot.Shoot(game)),
        Answered(
            "shooter/wrong", "Mathematics.DivisionMath.Shooter.Section1", 10, game => ShooterRobot.Shoot(game, rightly: false)),
    ];

    static Shot Answered(string name, string section, int level, Action<GameDriver> answer) => new(name, game =>
    {
        game.StartLevel(section, level);
        game.Run(1.5f);
        answer(game);
    });
}
