namespace Ludra;

/// <summary>How a control looks. With no keyboard focus to show, only a text field being edited is ever selected.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>A colour for each state of a control.</summary>
public sealed record ColorBlock
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = Color.White;
    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);
    public Color Disabled { get; init; } = new(0.8f, 0.8f, 0.8f, 0.5f);
    public float Multiplier { get; init; } = 1;
    public float FadeSeconds { get; init; } = 0.1f;
}

/// <summary>A picture for each state of a control but the normal one.</summary>
public sealed record SpriteState(Picture? Highlighted = null, Picture? Pressed = null, Picture? Disabled = null);

/// <summary>A control: it follows the pointer, can be locked, and knows which state to show.</summary>
public class Selectable : Component, IPointerDown, IPointerUp, IPointerHover
{
    bool pressed, hovered;
    SelectionState shown;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public ColorBlock Colors { get; set; } = new();

    /// <summary>Interactable, enabled, and not locked by a <see cref="CanvasGroup"/>.</summary>
    public bool AcceptsInput => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public SelectionState State =>
        !Interactable || !CanvasGroup.AllowsInteraction(Node) ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected virtual bool IsSelected => false;

    public void OnPointerDown(PointerEvent pointer) => Track(ref pressed, AcceptsInput);
    public void OnPointerUp(PointerEvent pointer) => Track(ref pressed, false);
    public void OnPointerEnter(PointerEvent pointer) => Track(ref hovered, true);
    public void OnPointerExit(PointerEvent pointer) => Track(ref hovered, false);

    protected internal override void OnEnable() => DoStateTransition(shown = State, instant: true);

    // A group above can lock the control without telling it.
    protected internal override void OnLateUpdate() => ShowState();

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        InstantClearState();
    }

    /// <summary>The control has come into a state, and should show it.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant) { }

    /// <summary>The control is disabled, and should drop whatever a state did to its look.</summary>
    protected virtual void InstantClearState() { }

    void Track(ref bool flag, bool value)
    {
        flag = value;
        ShowState();
    }

    void ShowState()
    {
        if (IsActiveAndEnabled && State != shown)
            DoStateTransition(shown = State, instant: false);
    }
}
