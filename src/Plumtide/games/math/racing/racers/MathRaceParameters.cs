namespace Vantolo.PT.Maths;

/// <summary>What both racers of a race share.</summary>
/// <param name="BaseSpeed">The unit in which their speeds are given, in world units a second.</param>
/// <param name="RaceDistance">The x of the finish; racers start at 0.</param>
public sealed record MathRaceParameters(float BaseSpeed, float RaceDistance)
{
    /// <summary>
    /// How long the rival takes over the race at a level. A child whose right answers come 13 s apart wins the first level,
    /// 10 s apart the first three (and two more), 6 s apart every level; tapping at random holds about one answer's speed and never wins.
    /// </summary>
    public static float RivalSeconds(MathLevel level) => float.Lerp(74, 51, level.Progress);

    /// <summary>The speed factor of a rival that runs the whole race, from a standing start, in some seconds.</summary>
    public float SpeedFactorOver(float seconds) => RaceDistance / (seconds * BaseSpeed);
}
