/*
 * Builds the testers' dialog in code, from the button that opens it to its three pages of
 * switches, tools and information. Create makes the frame, then AddPage pairs each page with a
 * tab, and a state machine shows the page whose tab is turned on. The small helpers at the end
 * make a control first and then attach the component that acts on it, since that component needs
 * the finished control. Closing the dialog reloads the current scene through
 * DevelopmentModeDialog.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Rating;
using Vantolo.Plumtide.UI;
using Vantolo.PT.Maths;

namespace Vantolo.Plumtide.Development;

/// <summary>However the menu is closed, the scene is loaded again, so that it shows what was changed.</summary>
public sealed class DevelopmentModeDialog : Component, IDialogResultHandler
{
    /// <summary>
    /// The result is ignored, null included, so no way of closing skips the reload.
    /// </summary>
    public Task HandleDialogResult(IDialogResult? result) => Game.Instance.Navigation.ReloadCurrentScene();
}

/// <summary>The testers' menu. Only they see it, so it is in English.</summary>
public static class DevelopmentMenu
{
    /// <summary>
    /// Two columns and their gap take 2 × 740 + 28 = 1508, which fits the dialog's width of 1680.
    /// </summary>
    const float Width = 740, Gap = 28;

    /// <summary>The way in. Production hides it.</summary>
    public static KitButton Button()
    {
        var button = Kit.IconButton(Icons.Gear, Palette.Wood).Named("development");
        button.Node.Attach(new DevelopmentModeButton { Button = button });
        // Create is passed as a method and not called, so making this button builds no menu.
        var menu = button.Node.Attach(new ModalDialogManager { ModalDialogTemplate = Create });
        return button.OnClick(menu.InstantiateDialogAndShowModal);
    }

    /// <summary>
    /// The boxes for pages and tabs and the toggle group have to exist before the first AddPage,
    /// which uses all three.
    /// </summary>
    public static Node Create()
    {
        // Below the other dialogs, which some of its buttons open.
        var frame = new DialogFrame("DevelopmentMenu", (1680, 900), order: CanvasOrder.Dialog - 1);
        var pages = frame.Panel.AddBox("Pages", Vec2.Zero, (0, -70));
        var tabs = frame.Panel.Add(Kit.Row(Gap), (0, -100), Anchors.Top);
        var group = tabs.Attach(new ToggleGroup());
        // AddPage runs while this argument is worked out, so the first page and its tab exist
        // before the state machine is attached. The other pages are added afterwards and wait for
        // their tabs.
        pages.Attach(new StateMachine { InitialState = AddPage("Switches", Switches()) });
        AddPage("Tools", Tools());
        AddPage("Info", Info());

        frame.AddClose();
        // Checks the release type again inside the dialog, whichever way it was opened. It sits on
        // the root but switches only the pages; the frame and the tabs are left alone.
        frame.Root.Attach(new DevelopmentModeObject { DevelopmentObject = pages });
        return frame.ToModal().Attach(new DevelopmentModeDialog()).Node;

        State AddPage(string name, Box page)
        {
            var state = pages.Add(page).Attach(new State());
            var tab = tabs.Spawn(Kit.PlainChoice(name, (360, 100), group));
            // The new tab is already counted, so only the first one starts turned on, in step with
            // the machine's InitialState. Setting it before the subscription below keeps this from
            // calling Set while there is no state machine yet.
            tab.IsOn = tabs.Children.Count == 1;
            // Changing tabs turns one toggle off and another on; without the filter, the tab being
            // left would set its own page too.
            tab.Changed.Where(isOn => isOn).Subscribe(_ => state.Set());
            return state;
        }
    }

    static Box Switches() => Kit.Grid(columns: 2, Gap,
        Switch("Unlock all levels", toggle => new UnlockAllLevelsToggle { Toggle = toggle }),
        Switch("Win a level by tapping it", toggle => new EnableFastTaskResolvingToggle { Toggle = toggle }),
        Switch("Show the answer button", toggle => new ShowAnswerButtonToggle { Toggle = toggle }),
        Switch("Voice-over", toggle => new VoiceOverEnabledToggle { Toggle = toggle }),
        Switch("Test translations", toggle => new LocalizationTestingEnabledToggle { Toggle = toggle }),
        Switch("Highest frame rate", toggle => new SetMaxFrameRateToggle { Toggle = toggle }));

    static Box Tools()
    {
        // The widths make each form as wide as a plain tool button: 400 + 20 + 320 = 740 with one
        // field, and 190 + 20 + 190 + 20 + 320 = 740 with two. Change them together with the
        // spacing and button width in Form.
        var (coins, frameRate, vSync) = (Field("Coins", 400), Field("Frame rate", 190), Field("Vertical sync", 190));
        // Made ahead of the grid because it is needed twice: as the last cell, and as the node
        // that EditorModeObject shows only in the Editor release type.
        var icon = Tool("Alternate app icon", button => new iOS_SetAppIcon { Button = button, IconName = "Alternate" });
        var page = Kit.Grid(columns: 2, Gap,
            Form("Set coins", [coins], button => new SetPlayerCoinsPanel { Button = button, Input = coins }),
            Form("Set fps, vsync", [frameRate, vSync], button =>
                new FrameRatePanel { Button = button, FrameRateInput = frameRate, VSyncCountInput = vSync }),
            Tool("Complete all levels", button => new MarkAllLevelsAndAchievementsAsCompletedButton { Button = button }),
            Tool("Reset rate-us", button => new ResetRateUsSettingsDevMenuButton { Button = button }),
            Tool("Our rate-us dialog", button =>
                new ShowCustomRateUsDialogButton { Button = button, DialogPrefab = CustomRateUsDialog.Create }),
            Tool("The store's rate-us dialog", button => new ShowSystemRateUsDialogButton
            {
                Button = button,
                RateUsComponent = button.Node.Attach(new RateUs { CustomRateUsDialogTemplate = CustomRateUsDialog.Create }),
            }),
            Tool("Math generation test", button => new MathTasksHangGenerationTest
            {
                Button = button,
                MathSections = Enum.GetValues<MathSection>(),
                MathTasksCommon = [MathTask.Snowmen, MathTask.Run, MathTask.CarsRace],
                MathTasksReverse = [MathTask.Shooting],
            }),
            Tool("Delete everything and quit", button => new DeleteAllUserPreferencesButton { Button = button }, Palette.Red),
            icon);
        page.Attach(new EditorModeObject { EditorObjects = [icon.Node] });
        return page;
    }

    static Box Info()
    {
        var (id, dump) = (Lines(height: 56), Lines(height: 380));
        id.Node.Attach(new OxlowInstallIdLabel());
        dump.Node.Attach(new RemoteConfigDevMenuPage { Content = dump });
        return Kit.Column(spacing: 8, Heading("Install id"), id, Heading("Remote configuration"), dump);

        static Label Heading(string text)
        {
            var label = Lines(height: 64);
            (label.Text, label.Font, label.Color) = (text, Font.Default, Palette.Plum.Shade);
            return label;
        }

        static Label Lines(float height)
        {
            // At 2 × 740 = 1480 the text spans both columns' width. Rich text is off, so that
            // markup characters in an id or a configuration value are shown as they are.
            var label = Kit.PlainText("", 40, (2 * Width, height));
            (label.Align, label.VerticalAlign, label.Font, label.RichText) =
                (TextAlign.Left, VerticalAlign.Top, Font.Regular, false);
            return label;
        }
    }

    static Toggle Switch(string text, Func<Toggle, Component> binding)
    {
        var toggle = Kit.Switch(text, width: Width);
        // Puts the plain English text straight on the label. It relies on Kit.Switch having made a
        // Label under the toggle, and throws a null reference if there is none.
        toggle.Node.GetInChildren<Label>()!.Text = text;
        toggle.Node.Attach(binding(toggle));
        return toggle;
    }

    /// <summary>
    /// Blue and full width unless told otherwise; Form asks for a narrower green button, and
    /// deleting everything gets a red one.
    /// </summary>
    static KitButton Tool(string text, Func<Button, Component> action, Ramp? ramp = null, float width = Width)
    {
        var button = Kit.PlainTextButton(text, ramp ?? Palette.Blue, (width, 124));
        button.Node.Attach(action(button));
        return button;
    }

    /// <summary>
    /// The action is built by the caller around the same fields that are laid out here, so it reads
    /// what was typed beside its button.
    /// </summary>
    static RowLayout Form(string text, TextField[] fields, Func<Button, Component> action) =>
        Kit.Row(spacing: 20, [.. fields, Tool(text, action, Palette.Green, width: 320)]).Require<RowLayout>();

    static TextField Field(string name, float width)
    {
        var input = Kit.TextField(width: width);
        input.Node.Name = name;
        return input;
    }
}
