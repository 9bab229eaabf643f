using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.UI;

/// <summary>
/// A dialog being built: a canvas of its own, a dimmer that stops every press, and a panel that pops in and out, also in a pause.
/// Fill the panel, add the answers, and finish with <see cref="ToModal"/>.
/// </summary>
public sealed class DialogFrame
{
    const float ShowSeconds = 0.36f, HideSeconds = 0.24f;

    readonly List<DialogButton> answers = [];

    /// <param name="paper">The panel's colour; cream when left out.</param>
    public DialogFrame(
        string name, Vec2 size, LocalizedString? title = null, Ramp? banner = null, Ramp? paper = null,
        int order = CanvasOrder.Dialog)
    {
        Root = Canvas.Create(name, order);
        Content = Root.Add(Box.Fill("Content"));
        Dimmer = Content.Add(Box.Fill("Dimmer"));
        Dimmer.Attach(new Image { Color = Palette.Ink.WithAlpha(0.6f) });
        var dimming = Dimmer.Attach(new CanvasGroup());
        Dimmer.Attach(new DialogDimmer { Group = dimming });

        Panel = Content.Add(Kit.Panel(size, paper, radius: 72));
        if (title is not null) Panel.Add(Kit.Banner(title, MathF.Min(size.X - 280, 860), banner), (0, -4), Anchors.Top);

        // Nobody is listening to the buttons while the panel moves, so they must not seem to answer.
        var reach = Panel.Attach(new CanvasGroup());
        Show = Timeline("Show", new TimelineAsset()
            .Signal(0, () => Sfx.Open.Play())
            .Signal(0, () => reach.BlocksPointer = false)
            .Fade(dimming, 0, 1, 0.2f)
            .PopIn(Panel, ShowSeconds)
            .Signal(ShowSeconds, () => reach.BlocksPointer = true));
        Hide = Timeline("Hide", new TimelineAsset()
            .Signal(0, () => reach.BlocksPointer = false)
            .Fade(dimming, 1, 0, HideSeconds)
            .PopOut(Panel, HideSeconds));
    }

    public Box Root { get; }

    /// <summary>All that is seen: the dimmer, the panel, and whatever is added beside them.</summary>
    public Box Content { get; }

    public Box Dimmer { get; }
    public Box Panel { get; }

    /// <summary>The row of buttons across the panel's lower edge.</summary>
    public Box Footer => field ??= Panel.Add(Kit.Row(spacing: 48), (0, 6), Anchors.Bottom);

    public TimelinePlayer Show { get; }
    public TimelinePlayer Hide { get; }

    /// <summary>The buttons that end the dialog, for a kind of dialog other than <see cref="ToModal"/>'s.</summary>
    public IReadOnlyList<DialogButton> Answers => answers;

    /// <summary>Makes a button end the dialog with a result. One that has no place yet goes into the footer.</summary>
    public KitButton AddAnswer(KitButton button, IDialogResult result)
    {
        if (button.Node.Parent is null) Footer.Spawn(button);
        answers.Add(button.Node.Attach(new DialogButton { Result = result }));
        return button;
    }

    /// <summary>A cross on the panel's top right corner that answers Cancel.</summary>
    public KitButton AddClose()
    {
        var cross = Kit.IconButton(Icons.Cross, Palette.Red, 124).WithSound(Sfx.Close).Named("close");
        return AddAnswer(Panel.Spawn(cross, (-26, -26), Anchors.TopRight), DialogResult.Cancel);
    }

    /// <summary>Sunbeams and confetti behind the panel, where they hide no face, and a popper at each lower corner.</summary>
    public void Celebrate(SoundEffect sound)
    {
        var behind = Content.Add(Box.Fill("Celebration"));
        behind.SiblingIndex = Panel.SiblingIndex;
        behind.Spawn(Kit.Rays(1900, Palette.Yellow.Light.WithAlpha(0.6f)));
        behind.Spawn(Kit.ConfettiRain(seconds: 4), (0, 30), Anchors.Top);
        foreach (var side in new[] { -1, 1 })
            Content.Spawn(Kit.Confetti(40), (side * 760, -420)).Direction += side * 10;
        Show.Timeline.Fade(behind.Attach(new CanvasGroup()), 0, 1, 0.3f).Signal(0.1f, () => sound.Play());
    }

    /// <summary>The root, as a dialog that ends with the first answer pressed.</summary>
    public Box ToModal() => Finish(new OkCancelModalDialog { Buttons = Answers, ContentObjects = [Content] });

    /// <summary>The root, with a dialog of any kind on it that shows and hides with the frame's timelines.</summary>
    public Box Finish(ModalDialog dialog)
    {
        Root.Attach(new ShowModalDialogUsingTimeline { Timeline = Show });
        Root.Attach(new HideModalDialogUsingTimeline { Timeline = Hide });
        return Root.Attach(dialog).Box;
    }

    TimelinePlayer Timeline(string name, TimelineAsset timeline) =>
        Root.Add(name).Attach(new TimelinePlayer { Timeline = timeline, Unscaled = true });
}

/// <summary>A dialog's dimmer, known while it is on the screen.</summary>
sealed class DialogDimmer : Component
{
    static readonly PerRun<List<CanvasGroup>> shown = new(() => []);

    public required CanvasGroup Group { get; init; }

    /// <summary>From 0 with no dialog on the screen to 1 once one has faded fully in.</summary>
    public static float Dimming => shown.Value.Count == 0 ? 0 : shown.Value.Max(group => group.Alpha);

    protected override void OnEnable() => shown.Value.Add(Group);
    protected override void OnDisable() => shown.Value.Remove(Group);
}

/// <summary>
/// Fades as a dialog dims the screen. A screen's title sits where a dialog's banner reaches, and half of it showing above the
/// banner looks like a fault.
/// </summary>
public sealed class GivesWayToDialogs : Component
{
    CanvasGroup group = null!;

    protected override void OnCreate() => group = Node.Get<CanvasGroup>() ?? Node.Attach(new CanvasGroup { BlocksPointer = false });
    protected override void OnLateUpdate() => group.Alpha = 1 - DialogDimmer.Dimming;
}
