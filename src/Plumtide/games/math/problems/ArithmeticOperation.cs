/*
 * Names the arithmetic operations, works them out on whole numbers and converts them to and from
 * signs. The sign constants are what is displayed, and StringSymbol and both string methods go by
 * them. Mixed has a sign but cannot be applied, and a value outside the enum throws in Apply and
 * in StringSymbol.
 */
using System.ComponentModel;

namespace Vantolo.PT.Maths;

public enum ArithmeticOperation
{
    Addition,
    Subtraction,
    Multiplication,
    Division,

    /// <summary>Names a level that both adds and subtracts. Nothing is ever worked out with it.</summary>
    Mixed,
}

public static class ArithmeticOperationExtensions
{
    public const string AdditionSign = "+";
    /// <summary>
    /// This is the true minus character, not the keyboard hyphen. A plain "-" is therefore not
    /// recognised as a sign by the methods below.
    /// </summary>
    public const string SubtractionSign = "−";
    public const string MultiplicationSign = "×";
    public const string DivisionSign = "÷";
    public const string EqualitySign = "=";
    public const string QuestionMarkSign = "?";

    /// <summary>
    /// Division drops the remainder, so 7 and 2 give 3, and a zero divisor throws. Operands must be
    /// chosen to divide evenly if the answer is to be exact.
    /// </summary>
    public static int Apply(this ArithmeticOperation operation, int operand1, int operand2) => operation switch
    {
        ArithmeticOperation.Addition => operand1 + operand2,
        ArithmeticOperation.Subtraction => operand1 - operand2,
        ArithmeticOperation.Multiplication => operand1 * operand2,
        ArithmeticOperation.Division => operand1 / operand2,
        _ => throw Invalid(operation),
    };

    public static string StringSymbol(this ArithmeticOperation operation) => operation switch
    {
        ArithmeticOperation.Addition => AdditionSign,
        ArithmeticOperation.Subtraction => SubtractionSign,
        ArithmeticOperation.Multiplication => MultiplicationSign,
        ArithmeticOperation.Division => DivisionSign,
        ArithmeticOperation.Mixed => QuestionMarkSign,
        _ => throw Invalid(operation),
    };

    /// <summary>
    /// Equality and question mark signs do not count, so the sign of Mixed gives false here.
    /// </summary>
    public static bool IsArithmeticOperationSign(this string target) =>
        target is AdditionSign or SubtractionSign or MultiplicationSign or DivisionSign;

    /// <summary>A sign as an expression evaluator spells it.</summary>
    public static string ToConventionalArithmeticOperationSymbol(this string customArithmeticOperationSymbol) =>
        customArithmeticOperationSymbol switch
        {
            EqualitySign => "=",
            AdditionSign => "+",
            SubtractionSign => "-",
            MultiplicationSign => "*",
            DivisionSign => "/",
            var other => throw new NotSupportedException($"Custom ArithmeticOperation symbol '{other}' is not supported."),
        };

    /// <summary>
    /// Returns the exception instead of throwing it, so that a switch arm can throw it as an
    /// expression.
    /// </summary>
    static InvalidEnumArgumentException Invalid(ArithmeticOperation operation) =>
        new(nameof(operation), (int)operation, typeof(ArithmeticOperation));
}
