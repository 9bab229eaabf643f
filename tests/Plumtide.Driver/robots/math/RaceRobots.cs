using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>Answers one problem after another for as long as a race shows any.</summary>
public abstract class Racer : IRobot
{
    public abstract string House { get; }

    static bool IsAsked => Scenes.Find<ProblemDisplay>() is not null;

    public void Win(GameDriver game) => Race(game, apart: 0);

    /// <summary>
    /// Answers right, each answer some seconds after the last and the first as long after the first problem shows:
    /// a child who takes that long to work a sum out and give it.
    /// </summary>
    public void Race(GameDriver game, float apart, Func<bool>? until = null)
    {
        bool IsOver() => !IsAsked || until?.Invoke() == true;

        game.WaitFor<ProblemDisplay>();
        game.Until(() => IsOver() || game.ReadProblem() is not null);
        var ready = Time.SinceStart + apart;
        while (!IsOver())
        {
            game.Until(() => IsOver() || Time.SinceStart >= ready);
            game.Until(() => IsOver() || TryAnswer(game));
            ready = Time.SinceStart + apart;

            // The problem just answered stays in view for a moment.
            game.Run(0.5f);
        }
    }

    protected abstract bool TryAnswer(GameDriver game);
}

public sealed class RaceRobot : Racer
{
    public override string House => "Race";

    protected override bool TryAnswer(GameDriver game) => game.TryChooseAnswer();
}

public sealed class CarRaceRobot : Racer
{
    public override string House => "CarRace";

    protected override bool TryAnswer(GameDriver game) => game.TryTypeAnswer();
}
