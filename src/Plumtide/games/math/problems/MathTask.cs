namespace Vantolo.PT.Maths;

/// <summary>The games that take their problems from the common level table.</summary>
public enum MathTask
{
    /// <summary>Bowling.</summary>
    Snowmen,
    Run,
    Shooting,
    CarsRace,
}
