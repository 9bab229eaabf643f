using static Vantolo.PT.Maths.MathSection;
using static Vantolo.PT.Maths.MathTask;

namespace Vantolo.PT.Maths;

// The older layout had one long section for each kind of sum, whose levels ran through four games in turn.
public static partial class LevelProblemsController
{
    /// <summary>The games of an old section in their order, each with the first and the last level that it covered.</summary>
    public static IReadOnlyList<(MathTask Task, int First, int Last)> GetOldMathTaskPositions(MathSection sums) => sums switch
    {
        AdditionTo10 or SubtractionTo10 => [(Snowmen, 1, 5), (Run, 6, 15), (Shooting, 16, 20), (CarsRace, 21, 30)],
        AdditionTo20 or SubtractionTo20 or Multiplication or Division =>
            [(Snowmen, 1, 10), (Run, 11, 20), (Shooting, 21, 30), (CarsRace, 31, 40)],
        _ => throw Unsupported.Value(sums),
    };

    public static ProblemGenerator GetProblemGeneratorOld(MathSection mathSection, int levelId)
    {
        var (task, level) = FromOldLevel(mathSection, levelId);
        return GetProblemGenerator(mathSection, task, level);
    }

    public static IReverseProblemGenerator GetReverseProblemGeneratorOld(MathSection mathSection, int levelId)
    {
        var (task, level) = FromOldLevel(mathSection, levelId);
        return GetReverseProblemGenerator(mathSection, task, level);
    }

    /// <summary>The game that an old level was, and its number among that game's levels.</summary>
    public static (MathTask Task, int Level) FromOldLevel(MathSection mathSection, int levelId)
    {
        foreach (var (task, first, last) in GetOldMathTaskPositions(mathSection))
        {
            if (levelId >= first && levelId <= last)
                return (task, levelId - first + 1);
        }
        throw new LevelNotSupportedException(levelId);
    }
}
