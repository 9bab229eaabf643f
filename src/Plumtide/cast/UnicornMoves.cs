/*
 * Holds the animation names as constants, so that the lists here and any code that names a move
 * share one spelling. The three lists group idle, winning and losing moves, and each starts with
 * the plain move of its kind, followed by its variants. Moves such as Talk or Jump belong to no
 * list and have just their constants.
 */
namespace Vantolo.Plumtide.Characters;

/// <summary>The names of the unicorn's animations.</summary>
public static class UnicornMoves
{
    public const string Blink = "blink";
    public const string Idle = "idle";
    public const string IdleLook = "idle-look";
    public const string IdleSway = "idle-sway";
    public const string IdleStretch = "idle-stretch";
    public const string Think = "think";
    public const string Talk = "talk";
    public const string Wave = "wave";
    public const string Point = "point";
    public const string Surprise = "surprise";
    public const string Sleep = "sleep";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Win = "win";
    public const string WinFlip = "win-flip";
    public const string Dance = "dance";
    public const string WinDance = "win-dance";
    public const string WinClap = "win-clap";
    public const string WinCoins = "win-coins";
    public const string Lose = "lose";
    public const string LoseShrug = "lose-shrug";
    public const string LoseTumble = "lose-tumble";

    /// <summary>The event that <see cref="WinCoins"/> raises at the top of its jump.</summary>
    public const string CoinsEvent = "coins";

    public static IReadOnlyList<string> Idles { get; } = [Idle, IdleLook, IdleSway, IdleStretch];
    /// <summary>
    /// WinCoins is left out, so code that relies on CoinsEvent has to name WinCoins itself instead
    /// of taking a move from here.
    /// </summary>
    public static IReadOnlyList<string> Wins { get; } = [Win, WinFlip, WinDance, WinClap];
    public static IReadOnlyList<string> Losses { get; } = [Lose, LoseShrug, LoseTumble];
}
