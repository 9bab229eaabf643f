namespace Vantolo.PT.Maths.SceneWired;

/// <summary>A problem of <see cref="ArithmeticProblemGenerator"/>, unrelated to those of the level tables.</summary>
public sealed record ArithmeticProblem
{
    public int Operator1 { get; set; }
    public int Operator2 { get; set; }
    public ArithmeticOperation ArithmeticOperation { get; set; }
    public int Answer { get; set; }
}
