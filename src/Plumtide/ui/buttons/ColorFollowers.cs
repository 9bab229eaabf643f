/*
 * Components that poll: on each update they hand their control and graphic to the shared Follow,
 * which picks the colour. Nothing is subscribed, so a change of Interactable shows at the next
 * update, and a colour that other code gives the graphic is overwritten then.
 */
namespace Oskary.App.UI.Buttons;

/// <summary>Gives a graphic a control's normal colour while the control is interactable, else its disabled colour.</summary>
public abstract class ColorFollower : Component
{
    protected static void Follow(Selectable? control, Renderer? graphic)
    {
        // With either one missing or no longer alive, nothing is written and the graphic keeps its
        // last colour.
        if (control.IsAlive() && graphic.IsAlive())
            graphic.Color = control.Interactable ? control.Colors.Normal : control.Colors.Disabled;
    }
}

public sealed class ButtonImage : ColorFollower
{
    /// <summary>The button on this node, when left out.</summary>
    public Button? Button { get; init; }

    public Image? Image { get; init; }

    /// <summary>
    /// Get, unlike Require, may find no button; Follow then receives null and does nothing.
    /// </summary>
    protected override void OnUpdate() => Follow(Button ?? Node.Get<Button>(), Image);
}

public sealed class ButtonLabel : ColorFollower
{
    public Button? Button { get; init; }

    public Label? Label { get; init; }

    protected override void OnUpdate() => Follow(Button, Label);
}

public sealed class SelectableImage : ColorFollower
{
    public Selectable? Selectable { get; init; }

    public Image? Image { get; init; }

    protected override void OnUpdate() => Follow(Selectable, Image);
}

public sealed class SelectableLabel : ColorFollower
{
    public Selectable? Control { get; init; }

    public Label? Label { get; init; }

    protected override void OnUpdate() => Follow(Control, Label);
}
