/*
 * Builds the parents' area: a panel for sound on the left, one for the child and the language on
 * the right, and a strip of link tiles below if there are any. Build collects the tiles first,
 * because they decide how high the two panels stand. The settings are read and changed by
 * components attached to the controls, so the class keeps no state of its own.
 */
using Oskary.Infrastructure.Audio;
using Vantolo.App.Localization;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Profile;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Parents;

/// <summary>The parents' area: sound, the child, the language, and whichever ways out of the game have an address.</summary>
public static class ParentsScene
{
    const float RowWidth = 740;

    static readonly Vec2 PanelSize = (840, 610);

    public static SceneAsset Asset { get; } = new("ParentsArea", Build);

    /// <summary>The way in, through the parental gate.</summary>
    public static KitButton Button() =>
        Kit.IconButton(Icons.Parents, Palette.Teal).Named("parents").LeadsThroughGateTo(Asset, "ParentsArea");

    /// <summary>The quiet room in which the grown-ups' screens stand.</summary>
    public static Scenery PaintStudy(Scene scene)
    {
        var room = scene.Scenery();
        room.Room("room/wall-stripes", Color.Hex(0xCDE9EA), y: -2.9f);
        room.Add("room/rug-striped", (0, -4.35f), 1.3f);
        room.Add("room/plant", (-8.8f, -3.5f), 1.1f);
        room.Add("room/floor-lamp", (8.9f, -3.4f), 1.1f);
        scene.Music(Tunes.Lullaby);
        return room;
    }

    static void Build(Scene scene)
    {
        var room = PaintStudy(scene);
        room.Add("room/teddy", (-5.4f, -4.8f), 0.9f);
        room.Add("room/toy-train", (0, -4.7f), 0.9f);
        room.Add("room/blocks", (5.4f, -4.8f), 0.9f);

        // Kept in a list because the tiles are counted and measured before they are placed.
        var links = ParentsLinks.Tiles().ToList();
        // The panels move up by 46 to make room for the strip of links.
        var y = links is [] ? 20 : 66;
        AddSound(AddPanel(scene.Ui, "parents.sound-heading", (-440, y)));
        AddChild(AddPanel(scene.Ui, "parents.child-heading", (440, y)));
        // A tile and its gap together take 1660 divided by the count, so the row fills the strip:
        // four tiles of 230 get gaps of 185, seven get about 7, and an eighth would overlap. The
        // check also keeps links[0] from being read on an empty list.
        if (links is not [])
            scene.Ui.Add(Kit.Panel((1720, 246)), (0, -386))
                .Add(Kit.Row(spacing: 1660f / links.Count - links[0].Box.Size.X, links));

        scene.Ui.Spawn(Kit.ScreenTitle("parents.title", 76, (1100, 110)), (0, -80), Anchors.Top);
        scene.Ui.Spawn(Kit.BackButton()).Node.Attach(new RevertXScaleInRTLLocale());
        AddVersion(scene.Ui);
    }

    static Box AddPanel(Box ui, LocalizedString heading, Vec2 at)
    {
        var panel = ui.Add(Kit.Panel(PanelSize), at);
        AddHeading(panel, heading, y: 246);
        return panel;
    }

    /// <summary>
    /// The text box is 24 narrower than the rows and centred, so the heading starts 12 inside their
    /// left edge.
    /// </summary>
    static void AddHeading(Box panel, LocalizedString text, float y) =>
        panel.Spawn(Kit.Text(text, 44, (RowWidth - 24, 64), Palette.Plum.Shade), (0, y)).Align = TextAlign.Left;

    static void AddSound(Box panel)
    {
        // AudioTogglesManager takes a toggle that is on to mean muted, so these two rows are
        // inverted, unlike the voice row.
        var music = panel.Spawn(Kit.Switch("parents.music", Icons.Music, RowWidth, inverted: true), (0, 140));
        var effects = panel.Spawn(Kit.Switch("parents.effects", Icons.Sound, RowWidth, inverted: true), (0, 2));
        panel.Attach(new AudioTogglesManager
        {
            MusicToggle = music,
            SfxToggle = effects,
            MusicToggleLine = Strike(music),
            SfxToggleLine = Strike(effects),
        });

        var voice = panel.Spawn(Kit.Switch("onboarding.voice", Icons.Voice, RowWidth), (0, -136));
        voice.Node.Attach(new VoiceOverEnabledToggle { Toggle = voice });
        AddNote(panel, "parents.voice-note");

        // Lays the strike over the first image on the row's face and returns its node, which
        // AudioTogglesManager shows while the sound is muted.
        static Node Strike(Toggle row) =>
            row.Node.Require<PressResponse>().Face.Node.GetInChildren<Image>()!.Node.AddImage("ui/parents/art/strike").Node;
    }

    static void AddChild(Box panel)
    {
        var state = Game.Instance.State;
        var card = panel.Spawn(Kit.CardButton("profile", (RowWidth, 242)).LeadsTo(Game.Instance.Scenes.PersonalInfo), (0, 81));
        var face = card.Face.Node;
        face.AddImage(AgeRanges.PictureOf(state.SelectedAgeRange), (-250, 6), (180, 180));
        face.AddImage(Icons.Edit, (300, 4), (60, 60)).Color = Palette.Plum.Base;

        // The name is typed in by the family, so rich text is turned off and markup in it is shown
        // as written.
        var name = face.Spawn(Kit.PlainText(state.SelectedChildName, 64, (380, 90)), (56, 44));
        (name.Align, name.RichText) = (TextAlign.Left, false);
        // With no name stored, the card shows a translated title instead.
        if (name.Text == "")
            name.Localized = "profile.title";
        var age = new LocalizedString("parents.age").Format(AgeRanges.LabelOf(state.SelectedAgeRange));
        face.Spawn(Kit.Text(age, 44, (380, 64), Palette.Plum.Shade), (56, -38)).Align = TextAlign.Left;

        var language = panel.Spawn(Kit.Dropdown([], RowWidth), (0, -136));
        language.Node.Attach(new LocaleDropdown { Dropdown = language });
        // The caption gives up 84 of its width to the globe. Moving it right by half of that, 42,
        // keeps its right edge where it was.
        var caption = language.Caption.Box;
        // Counted from the middle of the row, 72 - 370 = -298 puts the globe's centre 72 from the
        // left edge.
        caption.Parent!.AddImage(Icons.Globe, (72 - RowWidth / 2, 4), (66, 66)).Color = Palette.Plum.Base;
        (caption.Size, caption.AnchoredPosition) = (caption.Size - (84, 0), caption.AnchoredPosition + (42, 0));
        AddNote(panel, "parents.saved-note");
    }

    /// <summary>
    /// At -242 and 76 high, the note ends 25 above the panel's lower edge at -305.
    /// </summary>
    static void AddNote(Box panel, LocalizedString text) =>
        panel.Spawn(Kit.Text(text, 30, (RowWidth, 76)), (0, -242)).Font = Font.Regular;

    static void AddVersion(Box ui)
    {
        var version = $"Plumtide {GameHost.Instance.BuildInfo.Version}";
        var label = ui.Spawn(Kit.PlainText(version, 28, (280, 44), Palette.Teal.Shade), (-170, -80), Anchors.TopRight);

        // Whoever tests the translations sees which one is on the screen.
        var locale = label.Node.Spawn(Kit.PlainText("", 28, (280, 44)), (0, -40));
        locale.Node.Attach(new LocalizationTestingComponent { IsEnabledForTesting = true });
        // Fills the label, which starts empty, and follows later changes of language. Until ends
        // the subscription with the screen, so it does not outlive the label.
        Locales.Observe().Subscribe(selected => locale.Text = selected.Code).Until(ui);
    }
}
