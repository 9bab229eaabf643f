/*
 * Draws the UI kit for checking by eye: one large sheet of its pieces, and separate pictures of
 * its dialogs and open dropdown. Shots lists only the pause and parent gate pictures, while Make
 * builds the "kit" ones by name. Show sets up a plain scene and passes its UI box to a builder;
 * for the sheet that is Sheet, which places the icons and buttons itself and leaves the rest to
 * Inputs, Meters and Texts.
 */
using Oskary.App.UI;
using Oskary.Ravelin.App.UI;
using Vantolo.Plumtide.UI;

namespace Plumtide.Driver;

/// <summary>Every piece of the UI kit on one sheet, and the dialogs that come with it.</summary>
sealed class KitShots : IShotList
{
    /// <summary>
    /// The icons on the sheet take these colours in turn, so the order here decides which icon gets
    /// which.
    /// </summary>
    static readonly Ramp[] Ramps =
    [
        Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Teal,
        Palette.Blue, Palette.Plum, Palette.Pink, Palette.Wood, Palette.Snow,
    ];

    /// <summary>
    /// The names cover Latin, Cyrillic, Japanese, Chinese and Korean writing, so the dropdown also
    /// tries out the fonts. The open dropdown shot selects by position, so a change of order
    /// changes its picture.
    /// </summary>
    static readonly string[] Languages =
    [
        "Čeština", "Deutsch", "English", "Español", "Français", "Polski", "Português", "Русский", "日本語", "简体中文", "繁體中文", "한국어",
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("pause", game =>
        {
            Scenes.Active.Ui.Add(Kit.Pause());
            game.Tap("pause");
            game.Run(1);
        }),
        new("parent-gate", game =>
        {
            // The challenge's task is not awaited, so the taps that answer it can follow at once.
            ParentGateScenesGuard.ChallengeUser(ParentGate.Create, "Shot").Forget();
            game.Tap("1");
            game.Tap("9");
            game.Run(1);
        }),
    ];

    /// <summary>
    /// A name without a case here gives null, and that includes "pause" and "parent-gate", which
    /// come from the list above.
    /// </summary>
    public Shot? Make(string name) => name switch
    {
        "kit" => new(name, game => Show(game, Sheet)) { ScreenSize = (2560, 1800) },
        "kit/dropdown" => new(name, game =>
        {
            // Positions count from 0, so 8 selects 日本語, and this is done before the tap that opens
            // the list.
            Show(game, ui => ui.Spawn(Kit.Dropdown(Languages), at: (0, 200)).Value = 8);
            game.Tap("Dropdown");
        }),
        "kit/dialog" => new(name, game =>
        {
            ModalDialog.InstantiateDialogAndShow(() => Kit.MessageDialog("gate.title", "gate.prompt")).Forget();
            game.Run(1);
        }),
        _ => null,
    };

    /// <summary>
    /// The scene is built in full before time runs; the 0.55 s then passes before the picture or
    /// any further taps.
    /// </summary>
    static void Show(GameDriver game, Action<Box> build)
    {
        game.Show(scene =>
        {
            scene.Camera.Background = Palette.Blue.Light;
            build(scene.Ui);
        });
        game.Run(0.55f);
    }

    static void Sheet(Box ui)
    {
        // Reflection picks up each public field of Icons, so a new icon joins the sheet by itself.
        // Each must be a static string, or GetValue(null) or the cast throws. With ten ramps, the
        // icon at index 10 is red again, like the one at index 0.
        var icons = typeof(Icons).GetFields()
            .Select((icon, i) => Kit.IconButton((string)icon.GetValue(null)!, Ramps[i % Ramps.Length]));
        ui.Add(Kit.Grid(15, 28, icons), at: (0, 630));

        // This button is made apart from the row because it has to be disabled, to show that look
        // beside the enabled ones.
        var locked = Kit.AnswerButton("21");
        locked.Interactable = false;
        ui.Add(at: (0, 260), child: Kit.Row(
            36, Kit.AnswerButton("9"), Kit.AnswerButton("12", Palette.Green), Kit.AnswerButton("≠", Palette.Red), locked,
            Kit.TextButton("pause.title", Palette.Orange, icon: Icons.Pause), Kit.TextButton("gate.title"),
            Kit.PictureButton(KitArt.Gift), Kit.PictureButton(KitArt.Padlock)));

        ui.Add(Inputs(), at: (-800, -360));
        ui.Spawn(Kit.Keypad(), at: (-50, -170));
        Meters(ui);
        ui.Add(Texts(), at: (440, -690));
    }

    static Box Inputs()
    {
        var panel = Kit.Panel((840, 980));
        // One group is handed to all three choices, which ties them together as a single
        // selection.
        var group = panel.Attach(new ToggleGroup());
        Toggle[] choices =
        [
            Kit.PlainChoice("5", (170, 170), group), Kit.PlainChoice("6", (170, 170), group),
            Kit.Choice("pause.title", (320, 250), group, KitArt.Gift),
        ];
        // The states are set so that the sheet shows both looks: one switch on and one off, "6"
        // picked among the choices, and a name with an accent. The text goes in before editing
        // begins.
        var (music, name) = (Kit.Switch("gate.title", Icons.Music), Kit.TextField("gate.prompt"));
        (music.IsOn, choices[1].IsOn, name.Text) = (true, true, "Zoë");
        name.BeginEditing();
        var column = panel.Add(Kit.Column(26, music, Kit.Switch("pause.title", Icons.Sound), Kit.Dropdown(Languages), name));
        column.Add(Kit.Row(28, choices));
        return panel;
    }

    /// <summary>
    /// The values stop short of full, such as 2 of 5 stars and 0.6 of a bar, so that lit and unlit
    /// parts both show.
    /// </summary>
    static void Meters(Box ui)
    {
        ui.Spawn(Kit.Stars(5), at: (480, 80)).Lit = 2;
        ui.Spawn(Kit.Hearts(3), at: (860, 80)).Lit = 2;
        // Observable.Return gives its value once and completes, so the counter gets a fixed 12
        // without a player behind it.
        ui.Spawn(Kit.CoinCounter(Observable.Return(12)), (1140, 80), Anchors.Center);
        ui.Spawn(Kit.ProgressBar((600, 44)), at: (590, -30)).Value = 0.6f;
        ui.Spawn(Kit.ProgressBar((260, 18), Palette.Orange), at: (1090, -30)).Value = 0.3f;
        ui.Spawn(Kit.Caption("gate.prompt", maxWidth: 980), at: (760, -150));
        ui.Add(Kit.SpeechBubble((380, 150), "gate.title"), at: (470, -330));
        ui.Spawn(Kit.Hand(), at: (740, -290));
        // The rays, the coin and the sparkles share one centre and form a single group, so move
        // them together.
        ui.Spawn(Kit.Rays(340), at: (1090, -370));
        ui.AddImage(KitArt.Coin, at: (1090, -370));
        ui.Spawn(Kit.Sparkles(), at: (1090, -370));
        ui.Spawn(Kit.Confetti(30), at: (1090, -700));
        ui.Spawn(Kit.Title("gate.title", 76, (600, 100)), at: (620, -490));
    }

    /// <summary>
    /// The samples try what text can get wrong: maths signs with a colour tag, bold and underline,
    /// accents, Cyrillic, right-to-left Arabic with its own digits, and Japanese, Chinese and
    /// Korean in one line.
    /// </summary>
    static Box Texts()
    {
        var panel = Kit.Panel((1560, 290));
        panel.Spawn(Kit.PlainText("7 − 2 × 3 ÷ 1 ≠ <color=#F4525F>?</color>", 84, (700, 100)), at: (-380, 60));
        panel.Spawn(Kit.PlainText(
            "A <b>bold</b>, an <u>underlined word</u>; Příliš, Ёжик, مرحبا بكم ١٢", 42, (700, 110)), at: (-380, -56))
            .Font = Font.Regular;
        panel.Spawn(Kit.PlainText("つみきは、ぜんぶでいくつあるかな？一共有多少个方块？블록이 모두 몇 개인가요?", 60, (700, 230)), at: (380, 0));
        return panel;
    }
}
