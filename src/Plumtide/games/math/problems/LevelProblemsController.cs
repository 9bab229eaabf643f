/*
 * Maps a section, a game and a level to the generator of its problems. GetProblemGenerator serves
 * the games that ask for an answer and GetReverseProblemGenerator the shooting game, while mixed
 * sections take a shortcut in both. The private tables below hold the steps of addition and
 * subtraction, and First adds chosen pairs to them for bowling alone. Sections are checked before
 * anything else, and levels just before they are used.
 */
using static Vantolo.PT.Maths.MathSection;
using static Vantolo.PT.Maths.MathTask;

namespace Vantolo.PT.Maths;

/// <summary>The curriculum: what each level drills. Every lookup builds a new generator, which belongs to the caller.</summary>
public static partial class LevelProblemsController
{
    public const int LevelsCount = 10;

    public static ProblemGenerator GetProblemGenerator(MathSection mathSection, MathTask mathTask, int levelId)
    {
        CheckSection(mathSection);
        // Returns before the game and the level are looked at, so any of them is accepted here.
        // MixedTo20 checks the game but not the level.
        if (mathSection == MixedTo10)
            return new MixedProblemGenerator(10, MixedOperations.Supported);
        if (mathTask is not (Snowmen or Run or CarsRace))
            throw new MathTaskNotSupportedException(mathTask);
        if (mathSection == MixedTo20)
        {
            return mathTask == Snowmen
                ? new TwoOperationsProblemGenerator(20, MixedOperations.Supported)
                : new MixedProblemGenerator(20, MixedOperations.Supported);
        }

        // Needed before the tables, whose last arms would otherwise take a level such as 11
        // without complaint.
        CheckLevel(levelId);

        // The car race asks anything of its section at every level.
        var drills = mathTask != CarsRace;
        var isBowling = mathTask == Snowmen;
        // Mixed and undefined sections are gone by now, so the last arm can only mean division.
        // For multiplication and division the level is itself the number drilled: level 7 passes
        // 7.
        return mathSection switch
        {
            AdditionTo10 => drills ? AddTo10(levelId, isBowling) : new(10),
            AdditionTo20 => drills ? AddTo20(levelId) : new(20),
            SubtractionTo10 => drills ? SubtractTo10(isBowling ? levelId : levelId - 1) : new(10),
            SubtractionTo20 => drills ? SubtractTo20(levelId, isBowling) : new(20),
            Multiplication => new MultiplicationProblemGenerator(10, drills ? [levelId] : null),
            _ => new DivisionProblemGenerator(10, drills ? [levelId] : null),
        };
    }

    /// <summary>
    /// The level is checked but does not alter the result, as each section has one generator for
    /// all its levels. Mixed sections skip both the game and the level check.
    /// </summary>
    public static IReverseProblemGenerator GetReverseProblemGenerator(MathSection mathSection, MathTask mathTask, int levelId)
    {
        CheckSection(mathSection);
        if (mathSection is MixedTo10 or MixedTo20)
            return new MixedReverseProblemGenerator(mathSection == MixedTo10 ? 10 : 20, MixedOperations.Supported);
        if (mathTask != Shooting)
            throw new MathTaskNotSupportedException(mathTask);

        CheckLevel(levelId);
        return mathSection switch
        {
            AdditionTo10 => new AdditionReverseProblemGenerator(10),
            AdditionTo20 => new AdditionReverseProblemGenerator(20),
            SubtractionTo10 => new SubtractionReverseProblemGenerator(10),
            SubtractionTo20 => new SubtractionReverseProblemGenerator(20),
            Multiplication => new MultiplicationReverseProblemGenerator(),
            _ => new DivisionReverseProblemGenerator(),
        };
    }

    static AdditionProblemGenerator AddTo10(int level, bool withPriorities) => level switch
    {
        <= 3 => new(10, [level]),
        4 => new(10, [4], First(withPriorities, (4, 4), (4, 5), (6, 4), (4, 6))),
        5 => new(10, [5], First(withPriorities, (4, 5), (5, 4), (5, 5))),
        _ => new(10),
    };

    /// <summary>
    /// From level 3 on, the number drilled is one less than the level, from 2 up to 9. Level 2 has
    /// already taken 1 and 10.
    /// </summary>
    static AdditionProblemGenerator AddTo20(int level) => level switch
    {
        1 => new(20, notCrossingTen: true),
        2 => new(20, [1, 10]),
        _ => new(20, [level - 1]),
    };

    /// <summary>
    /// Takes a step, not a level. Bowling passes its level, while the running game passes one less,
    /// so its levels 1 and 2 give steps 0 and 1 and share the first drill.
    /// </summary>
    static SubtractionProblemGenerator SubtractTo10(int step) => step switch
    {
        <= 1 => new(10, [1, 2]),
        2 => new(10, [3]),
        3 => new(10, [4]),
        4 => new(10, [5, 6]),
        5 => new(10, [7, 8, 9]),
        _ => new(10),
    };

    /// <summary>
    /// From level 3 the lists run from 1 to 19 without a gap or overlap. The second number of each
    /// priority pair is in its level's list, as 4 and 5 are at level 4, so change the two together.
    /// </summary>
    static SubtractionProblemGenerator SubtractTo20(int level, bool withPriorities) => level switch
    {
        1 or 2 => new(20, notCrossingTen: true),
        3 => new(20, [1, 2, 3], First(withPriorities, (10, 2), (10, 3), (11, 1), (11, 2))),
        4 => new(20, [4, 5], First(withPriorities, (11, 4), (12, 5), (13, 4), (14, 5))),
        5 => new(20, [6, 7], First(withPriorities, (11, 6), (12, 7), (13, 6), (15, 7))),
        6 => new(20, [8, 9], First(withPriorities, (12, 8), (13, 9), (15, 8), (17, 9))),
        7 or 8 => new(20, [10, 11, 12, 13, 14]),
        _ => new(20, [15, 16, 17, 18, 19]),
    };

    /// <summary>
    /// Gives null, not an empty list, when no pairs are wanted.
    /// </summary>
    static List<KeyValuePair<int, int>>? First(bool wanted, params (int, int)[] pairs) =>
        wanted ? [.. pairs.Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2))] : null;

    /// <summary>
    /// A number cast to the enum can lie outside it, and would otherwise fall through to the
    /// division arm.
    /// </summary>
    static void CheckSection(MathSection mathSection)
    {
        if (!Enum.IsDefined(mathSection))
            throw Unsupported.Value(mathSection);
    }

    static void CheckLevel(int levelId)
    {
        if (levelId is < 1 or > LevelsCount)
            throw new LevelNotSupportedException(levelId);
    }
}
