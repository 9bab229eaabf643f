namespace Vantolo.PT.Maths;

/// <summary>What both racers of a race share.</summary>
/// <param name="BaseSpeed">The unit in which their speeds are given, in world units a second.</param>
/// <param name="RaceDistance">The x of the finish; racers start at 0.</param>
public sealed record MathRaceParameters(float BaseSpeed, float RaceDistance);
