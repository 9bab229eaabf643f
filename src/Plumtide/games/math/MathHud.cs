using Oskary.Timeline;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Builds what the math games lay over their scenes. Each piece fills the screen and places its own parts.</summary>
public static class MathHud
{
    const int Lives = 3;
    const float KeysMargin = 36;

    /// <summary>A problem above and four answers below. The controller's node is the panel to show and hide.</summary>
    public static ProblemController ChoicePanel(bool showAnswer, float plateTop = 156)
    {
        var panel = Panel(plateTop, out var display);
        AnswerOption[] options = [Answer(), Answer(), Answer(), Answer()];
        panel.Add(Kit.Row(spacing: 56, options), at: (0, 122), Anchors.Bottom);
        return panel.Attach(new ProblemController { ProblemDisplay = display, AnswerOptions = options, ShowAnswer = showAnswer });
    }

    /// <summary>A problem above and a row of keys below. The controller's node is the panel to show and hide.</summary>
    public static ManualInputProblemController DigitPanel(float plateTop = 156)
    {
        var panel = Panel(plateTop, out var display);
        var keys = panel.Spawn(Kit.Keypad(columns: 11, keySize: (142, 156)), at: (0, 116), Anchors.Bottom);

        // Eleven keys are wider than a squarer screen: there they shrink to fit, rather than lose the keys at the ends.
        keys.Box.Scale = MathF.Min(1, (Screen.Width - 2 * KeysMargin) / keys.Box.Size.X);

        // They are locked for a moment after every answer, which would make them flicker.
        foreach (var key in keys.Node.Children)
            key.Require<PressResponse>().LockedMuting = 0.25f;
        return panel.Attach(new ManualInputProblemController
        {
            ProblemDisplay = display,
            ManualInputPanel = ManualInputPanelDigit.On(keys),
            MaxNumberOfDigitsInAnswer = 3,
        });
    }

    /// <summary>A panel with only a problem on it, that far below the top of the screen.</summary>
    public static Box Panel(float plateTop, out ProblemDisplay display)
    {
        var panel = Box.Fill("TaskPanel");
        display = ProblemPlate.Create();
        panel.Spawn(display, at: (0, -plateTop - display.Box.Size.Y / 2), Anchors.Top);
        return panel;
    }

    /// <summary>A star for each round, in the middle, and the lives on the right.</summary>
    public static ScoreboardIcons Stars(int rounds)
    {
        var board = Box.Fill("Scoreboard");
        var row = board.Spawn(Kit.Stars(rounds, size: 72), at: (0, -84), Anchors.Top);

        // The kit's pale pill is lost among clouds.
        row.Node.Require<Image>().Color = Palette.Plum.Shade.WithAlpha(0.55f);
        return board.Attach(new ScoreboardIcons
        {
            IconsInactive = [.. row.Pips.Select(pip => pip.Node)],
            IconsActive =
                [.. row.Pips.Select(pip => Earned(row.Node.AddImage(KitArt.Star, pip.Box.AnchoredPosition, pip.Box.Size).Node))],
            Lives = AddHearts(board, at: (-196, -98), size: 92),
        });
    }

    /// <summary>A panel on the right with the lives, and the round as 2/5 beside a star.</summary>
    public static Scoreboard Rounds()
    {
        var board = Box.Fill("Scoreboard");
        var panel = board.Add(Kit.Panel((330, 200), radius: 48), at: (-196, -122), Anchors.TopRight);
        panel.AddImage(KitArt.Star, (-62, -46), (62, 62));
        return board.Attach(new Scoreboard
        {
            RoundText = panel.Spawn(Kit.PlainText("", 58, (130, 76)), at: (36, -46)),
            Lives = AddHearts(board, at: (-196, -82), size: 84),
        });
    }

    static AnswerOption Answer()
    {
        var button = Kit.AnswerButton().WithSound(null);
        var source = button.Node.Attach(Sfx.Right.Source());
        return button.Node.Attach(new AnswerOption { AnswerButton = button, OptionText = button.Label, AudioSource = source });
    }

    /// <summary>Full hearts that lie on empty ones, so that a lost life leaves its place behind.</summary>
    static Node[] AddHearts(Box board, Vec2 at, float size)
    {
        var row = board.Spawn(Kit.Hearts(Lives, size), at, Anchors.TopRight);
        row.Lit = 0;
        return [.. row.Pips.Select(pip => pip.Node.AddImage(KitArt.Heart, size: pip.Box.Size).Node)];
    }

    static Node Earned(Node star)
    {
        star.Active = false;
        star.Attach(new TimelinePlayer { PlayOnEnable = true, Timeline = new TimelineAsset().PopIn(star) });
        star.Spawn(Kit.Sparkles(10, radius: 100));
        return star;
    }
}
