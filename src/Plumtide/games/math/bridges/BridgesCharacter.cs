/*
 * Passes colour and animation on to a CharacterDude, with the idle and win moves named by whoever
 * builds it; the idle move loops, while a win does not ask for a loop.
 */
using Vantolo.Plumtide.Memory;

namespace Vantolo.PT.Maths;

/// <summary>The friend who waits for the present.</summary>
public sealed class BridgesCharacter : Component
{
    public required CharacterDude Character { get; init; }
    public required string IdleAnimationName { get; init; }
    public required string WinAnimationName { get; init; }

    public CharacterDudeType Type => Character.Type;
    public CharacterDudeColor Color => Character.GetColor();

    /// <summary>
    /// Leaves out undefined, which is a member of the enum, so that the draw cannot land on it.
    /// </summary>
    public void SetRandomColor() =>
        SetColor(Enum.GetValues<CharacterDudeColor>().Where(color => color != CharacterDudeColor.undefined).ToArray().TakeRandomItem());

    public void SetColor(CharacterDudeColor color) => Character.SetSkin(color);

    public void SetIdleAnimation(string? animationName = null) => Character.SetAnimation(animationName ?? IdleAnimationName, isLoop: true);

    public TrackEntry? Win() => Character.SetAnimation(WinAnimationName);
}
