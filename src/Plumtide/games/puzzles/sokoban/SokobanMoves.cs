/*
 * Names the animations that SokobanScene hands to the unicorn, the flashlights and the hint
 * picture, which play them by these strings.
 */
namespace Vantolo.Tasks.Sokoban;

/// <summary>The names of the animations of the garden's unicorn and its flashlights.</summary>
public static class SokobanMoves
{
    public const string Walk = "walk";
    public const string Idle = "sokoban/idle";
    public const string PushSide = "sokoban/push-side";
    public const string PushTop = "sokoban/push-top";
    public const string PushDown = "sokoban/push-down";
    public static readonly IReadOnlyList<string> Wins = ["sokoban/win-lamp", "win-dance", "win-clap"];

    public const string TurnOn = "turn-on";
    public const string TurnOff = "turn-off";
    /// <summary>
    /// One is picked at random for each lighting, and the hint picture shows the first.
    /// </summary>
    public static readonly IReadOnlyList<string> Glows = ["glow", "glow-twinkle"];
}
