/*
 * Turns a section into an operation and a limit, and such a pair into the generator that sets its
 * problems. The pair that Of returns is just what For takes.
 */
using static Vantolo.PT.Maths.ArithmeticOperation;

namespace Vantolo.PT.Maths;

/// <summary>Where the games that show whole equations get their problems: from all of a section, at every level.</summary>
static class EquationSource
{
    public static (ArithmeticOperation Operation, int UpperLimit) Of(MathSection section) => section switch
    {
        MathSection.AdditionTo10 => (Addition, 10),
        MathSection.AdditionTo20 => (Addition, 20),
        MathSection.SubtractionTo10 => (Subtraction, 10),
        MathSection.SubtractionTo20 => (Subtraction, 20),
        MathSection.Multiplication => (Multiplication, 10),
        MathSection.Division => (Division, 10),
        MathSection.MixedTo10 => (Mixed, 10),
        MathSection.MixedTo20 => (Mixed, 20),
        _ => throw Unsupported.Value(section),
    };

    /// <summary>
    /// The limit of 10 bounds each factor, not the product, so 10 × 10 may come up. The first
    /// factor is drawn from 2 up, which leaves out 1 × 1.
    /// </summary>
    public static ProblemGenerator For(ArithmeticOperation operation, int upperLimit) => operation switch
    {
        Multiplication => new MultiplicationProblemGenerator(upperLimit, term1Values: [2, 3, 4, 5, 6, 7, 8, 9, 10]),
        Division => new DivisionProblemGenerator(upperLimit),
        Mixed => new MixedProblemGenerator(upperLimit, MixedOperations.Supported),
        _ => MixedOperations.Forward(operation, upperLimit),
    };
}
