/*
 * Picks the jump game's problem generator, squaring the answer limit for multiplication: factors
 * up to 10 allow answers up to 100.
 */
namespace Vantolo.PT.Maths;

public static partial class LevelProblemsController
{
    /// <summary>The same at every level.</summary>
    public static MJProblemGenerator GetMJProblemGenerator(MathSection mathSection)
    {
        var (operation, limit) = EquationSource.Of(mathSection);
        return new(operation, limit, answerUpperLimit: operation == ArithmeticOperation.Multiplication ? limit * limit : limit);
    }
}
