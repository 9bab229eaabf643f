namespace Vantolo.PT.Maths;

/// <summary>What a town of the mathematics theme trains.</summary>
public enum MathSection
{
    AdditionTo10,
    AdditionTo20,
    SubtractionTo10,
    SubtractionTo20,
    Multiplication,
    Division,
    MixedTo10,
    MixedTo20,
}
