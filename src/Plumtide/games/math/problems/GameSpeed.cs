/*
 * Turns speed, boss flag and answer mode into the time allowed for beating a monster.
 */
namespace Vantolo.PT.Maths;

public enum GameSpeed { Slow, Normal, Fast }

/// <summary>Whether an answer is typed or chosen.</summary>
public enum InputMode { Input, Choice }

public static class GameSpeedExtensions
{
    /// <summary>
    /// Slow ignores the mode. At the other speeds the Choice arm must precede the catch-all: a fast
    /// boss allows 12 seconds for choosing and 14 for typing.
    /// </summary>
    public static TimeSpan AsTimeToWinMonster(this GameSpeed speed, bool isBoss, InputMode mode) =>
        TimeSpan.FromSeconds((speed, mode) switch
        {
            (GameSpeed.Slow, _) => isBoss ? 40 : 27,
            (GameSpeed.Normal, InputMode.Choice) => isBoss ? 16 : 12,
            (GameSpeed.Normal, _) => isBoss ? 18 : 13,
            (GameSpeed.Fast, InputMode.Choice) => isBoss ? 12 : 10,
            (GameSpeed.Fast, _) => isBoss ? 14 : 11,
            _ => throw new NotSupportedException($"Game speed '{speed}' option is not supported"),
        });
}
