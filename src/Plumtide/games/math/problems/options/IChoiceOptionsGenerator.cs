namespace Vantolo.PT.Maths;

public interface IChoiceOptionsGenerator
{
    /// <summary>Four different numbers in random order, of which one is the problem's answer.</summary>
    IList<int> Generate(ArithmeticProblem problem);
}
