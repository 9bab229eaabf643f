/*
 * Settles which operations may be mixed and builds the generator for a single one of them, forward
 * or reverse.
 */
namespace Vantolo.PT.Maths;

/// <summary>The operations that a level may mix.</summary>
static class MixedOperations
{
    /// <summary>
    /// Builds a new array at each read, so a caller that changes its copy affects no one else.
    /// </summary>
    public static ArithmeticOperation[] Supported => [ArithmeticOperation.Addition, ArithmeticOperation.Subtraction];

    /// <summary>
    /// Hands back the very array it was given. An empty one passes, and so do repeated operations.
    /// </summary>
    public static ArithmeticOperation[] Check(ArithmeticOperation[] availableOperations) =>
        availableOperations.Except(Supported).Any()
            ? throw new ArgumentException("Some of the availableOperations are not supported by MixedProblemGenerator.")
            : availableOperations;

    /// <summary>
    /// Must cover what Supported lists, as must Reverse: an operation added there alone would pass
    /// Check and then throw here.
    /// </summary>
    public static ProblemGenerator Forward(ArithmeticOperation operation, int upperLimit) => operation switch
    {
        ArithmeticOperation.Addition => new AdditionProblemGenerator(upperLimit),
        ArithmeticOperation.Subtraction => new SubtractionProblemGenerator(upperLimit),
        _ => throw Unsupported.Value(operation),
    };

    public static IReverseProblemGenerator Reverse(ArithmeticOperation operation, int upperLimit) => operation switch
    {
        ArithmeticOperation.Addition => new AdditionReverseProblemGenerator(upperLimit),
        ArithmeticOperation.Subtraction => new SubtractionReverseProblemGenerator(upperLimit),
        _ => throw Unsupported.Value(operation),
    };
}
