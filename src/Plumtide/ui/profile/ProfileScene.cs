/*
 * Builds the profile screen: a painted room, the summary, name and age dialogs under one node, and
 * a manager that switches between them. Build makes the summary's rows first, because the manager
 * takes them as edit buttons, and the manager before the dialogs, because the two edit dialogs
 * hold a reference to it. Pieces made for one dialog are handed to another: the name field goes to
 * the summary, and the skip button to the age dialog, which reveals it on a first visit.
 */
using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.SceneComponents;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Profile;

/// <summary>The child's profile: three dialogs that take turns on one spot.</summary>
public static class ProfileScene
{
    /// <summary>
    /// Centred on a panel 1240 wide, a row leaves (1240 - 1080) / 2 = 80 free on either side.
    /// </summary>
    const float RowWidth = 1080;

    static readonly Vec2 PanelSize = (1240, 740), PanelPlace = (190, 20);

    public static SceneAsset Asset { get; } = new("PersonalInfo", Build);

    static void Build(Scene scene)
    {
        ParentsScene.PaintStudy(scene).Add("room/window-day", (-7, 1.6f), 0.9f);
        scene.Spawn(Cast.Unicorn().Dressed(), (-6.4f, -4.7f));

        // The manager looks its dialogs up by type under this node when each is first used, and
        // the lookup throws if one is missing. All three must therefore be added before the
        // manager activates.
        var dialogs = scene.Add("Dialogs");
        var summary = Frame("Summary", "profile.title");
        var (nameRow, nameField) = AddRow(summary.Panel, "profile.name", y: 190, height: 150);
        var (ageRow, ageField) = AddRow(summary.Panel, "profile.age", y: -86, height: 350);
        var scale = AddAges(ageRow.Face.Node, (188, 180), y: -58, interactive: false);

        var close = Kit.IconButton(Icons.Cross, Palette.Red, 124).WithSound(Sfx.Close).Named("close");
        // The canvas is ordered one above the dialogs, so that they can't cover the button. Its
        // centre is the panel's centre plus half the panel's size, less 26 each way: (190 + 620 -
        // 26, 20 + 370 - 26) = (784, 364), just inside the top right corner.
        scene.Add(Canvas.Create("Over", CanvasOrder.Dialog + 1)).Spawn(close, PanelPlace + PanelSize / 2 - (26, 26));
        // SwapBackButtons flips this button and the back button separately, so they must start in
        // opposite states for an edit from the summary to show one in place of the other.
        close.Node.Active = false;
        var manager = scene.Spawn(new PersonalInfoDialogManager
        {
            AgeEditButton = ageRow,
            NameEditButton = nameRow,
            CloseDialogButton = close,
            BackButton = scene.Ui.Spawn(Kit.BackButton()),
            DialogsParent = dialogs,
        });

        // The name dialog is built first: the age dialog needs its skip button and the summary
        // needs its field.
        var input = AddNameDialog(dialogs, manager, out var skip);
        AddAgeDialog(dialogs, manager, skip);
        summary.AddAnswer(Kit.TextButton("profile.done", icon: Icons.Tick), DialogResult.Ok);
        dialogs.Add(summary.ToModal()).Attach(new PersonalInfoDialog
        {
            NameInput = input,
            ToggleGroup = scale,
            NameField = nameField,
            AgeField = ageField,
        });
    }

    static TextField AddNameDialog(Node dialogs, PersonalInfoDialogManager manager, out Node skipButton)
    {
        var frame = Frame("Name", "onboarding.name");
        frame.Panel.AddImage("ui/profile/art/crayons", (0, 160));
        var input = frame.Panel.Spawn(Kit.TextField("onboarding.name-hint", 900), (0, -40));
        frame.Panel.Spawn(Kit.Text("onboarding.name-note", 36, (1000, 60), Palette.Plum.Shade), (0, -146));
        // Editing begins only once the show animation has stopped, not while the panel is still
        // moving in.
        frame.Show.Stopped += input.BeginEditing;

        // Back is in the screen's corner, where it always is, over the scene's own back button.
        var back = frame.Content.Spawn(Kit.IconButton(Icons.Back).WithSound(Sfx.Back).Named("return"), Kit.Corner, Anchors.TopLeft);
        // Off the panel, it must still fade with the dialog and wait, like the panel's buttons, until the dialog is shown.
        var backReach = back.Node.Attach(new CanvasGroup());
        // Taps are shut off at time 0 of both animations and allowed again only when showing has
        // stopped, so the button can't be used halfway through a fade.
        frame.Show.Timeline.Signal(0, () => backReach.BlocksPointer = false).Fade(backReach, 0, 1, 0.2f);
        frame.Show.Stopped += () => backReach.BlocksPointer = true;
        frame.Hide.Timeline.Signal(0, () => backReach.BlocksPointer = false).Fade(backReach, 1, 0, 0.2f);
        // Skipping answers Cancel, which NameSelectionDialog stores as an empty name if no name
        // was selected.
        var skip = frame.AddAnswer(
            Kit.PlainTextButton("", Palette.Snow, (440, 130), Icons.Next).Named("skip"), DialogResult.Cancel);
        skip.Node.Attach(new NameScreenSkipButtonLocalizer
        {
            SkipButtonTextComponent = skip.Label,
            SkipButtonLocalizeStringEvent = "profile.skip",
        });
        frame.AddAnswer(Kit.TextButton("profile.save", icon: Icons.Tick), DialogResult.Ok);
        skipButton = skip.Node;
        // Both start hidden, so a name edit opened from the summary doesn't offer them.
        // AgeRangeSelectionDialog turns them on when a first visit moves on to the name.
        skipButton.Active = back.Node.Active = false;

        dialogs.Add(frame.ToModal()).Attach(new NameSelectionDialog
        {
            InputField = input,
            ReturnToAgeDialogButton = back,
            PersonalInfoDialogManager = manager,
            RootScene = Game.Instance.Scenes.ThemesList,
        });
        return input;
    }

    // It has no Cancel: a first visit needs an age, and an edit has the screen's close button.
    static void AddAgeDialog(Node dialogs, PersonalInfoDialogManager manager, Node skipButton)
    {
        var frame = Frame("Age", "onboarding.age");
        var group = AddAges(frame.Panel, (212, 310), y: 76, interactive: true);
        frame.Panel.Spawn(Kit.Text("profile.age-note", 38, (1040, 110), Palette.Plum.Shade), (0, -180));
        frame.AddAnswer(Kit.TextButton("profile.save", icon: Icons.Tick), DialogResult.Ok);
        dialogs.Add(frame.ToModal()).Attach(new AgeRangeSelectionDialog
        {
            Items = [.. group.Node.GetChildren<AgeRangeItem>()],
            SkipButton = skipButton,
            PersonalInfoDialogManager = manager,
            RootScene = Game.Instance.Scenes.ThemesList,
        });
    }

    static DialogFrame Frame(string name, LocalizedString title)
    {
        var frame = new DialogFrame(name, PanelSize, title);
        frame.Dimmer.Active = false;
        frame.Panel.AnchoredPosition = PanelPlace;
        return frame;
    }

    /// <summary>A card with a caption, a value and a pencil along its top. All of it is the edit button.</summary>
    static (KitButton Row, Label Value) AddRow(Box panel, LocalizedString caption, float y, float height)
    {
        var row = panel.Spawn(Kit.CardButton(caption.Key, (RowWidth, height)), (0, y));
        // Placed from the card's top edge, so the line sits alike in both rows: 71 down is near
        // the middle of the 150 high name row, and in the 350 high age row it leaves the space
        // below for the cards.
        var line = row.Face.Node.AddBox("Line", Vec2.Zero, (0, -71), Anchors.Top);
        line.Spawn(Kit.Text(caption, 44, (220, 70), Palette.Plum.Shade), (-386, 0)).Align = TextAlign.Left;
        line.AddImage(Icons.Edit, (464, 0), (60, 60)).Color = Palette.Plum.Base;
        var value = line.Spawn(Kit.PlainText("", 64, (660, 96)), (76, 0));
        (value.Align, value.RichText, value.Wrap) = (TextAlign.Left, false, false);
        return (row, value);
    }

    /// <summary>
    /// With the five ranges that AgeRanges labels, the summary's cards take 5 x 188 + 4 x 16 = 1004
    /// of the row's 1080, and the dialog's take 5 x 212 + 4 x 16 = 1124 of the panel's 1240.
    /// Another range would need narrower cards.
    /// </summary>
    static ToggleGroup AddAges(Node parent, Vec2 size, float y, bool interactive)
    {
        var row = parent.Add(Kit.Row(spacing: 16), (0, y));
        var group = row.Attach(new ToggleGroup());
        // Cards follow the enum, so a new range gets one without a change here, but it needs a
        // growth picture and a label: LabelOf throws for a range it doesn't know.
        foreach (var range in Enum.GetValues<AgeRange>())
        {
            var picture = AgeRanges.PictureOf(range);
            var card = row.Spawn(interactive
                ? Kit.PlainChoice(AgeRanges.LabelOf(range), size, group, Palette.Chosen, picture)
                : Kit.Choice(null, size, group, picture, Palette.Chosen));
            // The item ties the card's toggle to its range; both dialogs find the card to select
            // through it.
            card.Node.Attach(new AgeRangeItem { Toggle = card, AgeRange = range });
        }

        // On the summary the cards only show the age, and a tap goes through to the row under them.
        row.Attach(new CanvasGroup { BlocksPointer = interactive });
        return group;
    }
}
