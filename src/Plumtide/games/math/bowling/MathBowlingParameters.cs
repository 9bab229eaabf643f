namespace Vantolo.PT.Maths;

/// <summary>How long a level of bowling is.</summary>
public sealed record MathBowlingParameters(int RoundsCount = 5, int LivesCount = 3);
