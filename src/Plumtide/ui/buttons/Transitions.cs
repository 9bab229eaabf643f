/*
 * Visual reactions to an ExtendedButton, one tinting a graphic and one overriding an image's
 * picture. The button collects them from its own node when it starts, replays its current state to
 * them instantly, then forwards later changes and clears. Both ignore a change of state while
 * their node is inactive, but a clear still goes through.
 */
namespace Oskary.PracticeMode;

/// <summary>Tints a graphic after the state of an <see cref="ExtendedButton"/>.</summary>
public sealed class ColorTransition : Component, IButtonStateTransition
{
    Tween? fade;

    public Renderer? TargetGraphic { get; init; }

    public ColorBlock Colors { get; init; } = new();

    public void DoStateTransition(SelectionState state, bool instant)
    {
        if (Node.ActiveInHierarchy) StartColorTween(GetColorFor(state) * Colors.Multiplier, instant);
    }

    public void InstantClearState() => StartColorTween(Color.White, instant: true);

    Color GetColorFor(SelectionState state) => state switch
    {
        SelectionState.Normal => Colors.Normal,
        SelectionState.Highlighted => Colors.Highlighted,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Disabled => Colors.Disabled,
        _ => Color.Black,
    };

    void StartColorTween(Color color, bool instant)
    {
        if (!TargetGraphic.IsAlive()) return;

        // A fade still under way would go on writing its own colour over the new one, so it is
        // stopped first, even for an instant change.
        fade?.Kill();
        if (instant) TargetGraphic.Color = color;
        else fade = TargetGraphic.ColorTo(color, Colors.FadeSeconds).Ease(Ease.Linear).Unscaled();
    }
}

/// <summary>Swaps an image's picture after the state of an <see cref="ExtendedButton"/>.</summary>
public sealed class SpriteSwapTransition : Component, IButtonStateTransition
{
    public required Image Image { get; init; }

    public required SpriteState SpriteState { get; init; }

    public void DoStateTransition(SelectionState state, bool instant)
    {
        if (Node.ActiveInHierarchy) DoSpriteSwap(GetTransitionSprite(state));
    }

    public void InstantClearState() => DoSpriteSwap(null);

    /// <summary>
    /// Normal has no entry here: it falls through to null, which removes the override left by the
    /// state before.
    /// </summary>
    Picture? GetTransitionSprite(SelectionState state) => state switch
    {
        SelectionState.Highlighted => SpriteState.Highlighted,
        SelectionState.Pressed => SpriteState.Pressed,
        SelectionState.Disabled => SpriteState.Disabled,
        _ => null,
    };

    void DoSpriteSwap(Picture? picture) => Image.OverridePicture = picture;
}
