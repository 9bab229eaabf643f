using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.UI;

/// <summary>
/// Makes the control on its node answer a press with a sound and a squash, and fade while it is locked.
/// Only the face moves: the area that takes the press stays put, and the node's own scale is free for other animations.
/// </summary>
public sealed class PressResponse : Component, IPointerDown
{
    const float Stiffness = 900;
    const float Damping = 22;
    const float FadeSeconds = 0.15f;

    Selectable? control;
    float squash, speed;

    public required Slab Face { get; init; }

    public SoundEffect? Sound { get; set; } = Sfx.Tap;

    /// <summary>How grey the face turns while the control is not interactable, from 0 to 1.</summary>
    public float LockedMuting { get; set; } = 0.85f;

    Selectable Control => control ??= Node.Require<Selectable>();

    float Muting => Control.Interactable ? 0 : LockedMuting;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Control.AcceptsInput) return;

        Sound?.Play();
        // A tap may be over before the next frame, and must be seen all the same.
        (squash, speed) = (0.7f, 8);
    }

    protected override void OnStart() => Face.Muting = Muting;

    protected override void OnDisable() => (squash, speed, Face.Node.Scale) = (0, 0, 1);

    protected override void OnLateUpdate()
    {
        Face.Muting = Maths.MoveTowards(Face.Muting, Muting, Time.UnscaledDelta / FadeSeconds);

        var rest = Control.State switch { SelectionState.Pressed => 1, SelectionState.Highlighted => -0.3f, _ => 0 };
        if (squash == rest && speed == 0) return;

        // A spring this stiff blows up on a long step.
        var step = MathF.Min(Time.UnscaledDelta, 0.025f);
        speed += ((rest - squash) * Stiffness - speed * Damping) * step;
        squash += speed * step;
        if (MathF.Abs(rest - squash) < 0.01f && MathF.Abs(speed) < 0.1f) (squash, speed) = (rest, 0);

        // Wide controls give by as many pixels as round ones do.
        Face.Node.LocalScale = (1 - squash * MathF.Min(0.04f, 10 / this.Box.Size.X), 1 - squash * 0.12f, 1);
    }
}
