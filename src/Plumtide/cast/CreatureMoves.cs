/*
 * Gives code one spelling for each creature animation, and groups the variants of a move so that a
 * caller can choose among them. The strings must match the animation names in the creature rigs.
 */
namespace Vantolo.Plumtide.Characters;

/// <summary>The names of the animations that all creatures share.</summary>
public static class CreatureMoves
{
    /// <summary>
    /// Cast.Creature starts each creature on this one.
    /// </summary>
    public const string Idle = "idle";
    public const string IdleLook = "idle-look";
    public const string IdleSway = "idle-sway";
    public const string Wave = "wave";
    public const string Sing = "sing";
    public const string SleepLeft = "sleep-left";
    public const string SleepRight = "sleep-right";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Dragged = "dragged";
    public const string Jump = "jump";
    public const string Dance = "dance";
    public const string DanceTwist = "dance-twist";
    public const string DanceHop = "dance-hop";
    public const string Play = "play";
    public const string PlayRoll = "play-roll";
    public const string Tease = "tease";
    public const string Refuse = "refuse";
    public const string Win = "win";
    public const string WinFlip = "win-flip";
    public const string WinCheer = "win-cheer";
    public const string Lose = "lose";

    /// <summary>
    /// Each list starts with the plain move and goes on with its variants. A new variant needs a
    /// constant and a place in its list, or code that picks from the list will not find it.
    /// </summary>
    public static IReadOnlyList<string> Idles { get; } = [Idle, IdleLook, IdleSway];
    public static IReadOnlyList<string> Dances { get; } = [Dance, DanceTwist, DanceHop];
    public static IReadOnlyList<string> Plays { get; } = [Play, PlayRoll];
    public static IReadOnlyList<string> Wins { get; } = [Win, WinFlip, WinCheer];
}
