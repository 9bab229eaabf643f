namespace Vantolo.PT.Maths;

/// <summary>How long a level of the shooter is. The game does not ask for the lives: there are always three.</summary>
public sealed record MathShooterParameters(int RoundsCount, int LivesCount = ShooterGame.Lives);
