using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>What the scenes of all tasks are built from, beyond the <see cref="Kit"/>.</summary>
public static class TaskKit
{
    /// <summary>Over everything else in the world.</summary>
    const int HandOrder = 600;

    /// <summary>
    /// How much smaller the world of a level is drawn on a screen squarer than 16:9, where it still shows its whole width, so that
    /// nothing at the sides is cut off. A wider screen shows more at the sides instead.
    /// </summary>
    public static float WorldZoom => MathF.Min(1, Screen.Width / Screen.Height * 9 / 16);

    /// <summary>Whether this is the house's first level at the child's age: the one in which a hand shows how.</summary>
    public static bool IsFirstLevel => Game.Instance.State.SelectedSection is { ActiveLevelId.CurrentValue: 1 } section
        && section.Equals(section.Group.ActiveSections[0]);

    /// <summary>
    /// What every level has: its clock, the pause button with its menu, the fade from the loading screen, and a camera that shows the
    /// world's whole width.
    /// </summary>
    public static void BeginTask(this Scene scene)
    {
        scene.Camera.Size /= WorldZoom;
        scene.Spawn(new TaskStartedEvent());
        scene.Ui.Add(Kit.Pause());
        SceneCover.Reveal(scene);
    }

    const string PromptName = "Prompt";

    /// <summary>The task in a few words, at the top of the screen.</summary>
    public static CaptionPlate AddPrompt(this Scene scene, LocalizedString text) => Prompt(scene, text, y: -96);

    /// <summary>A star for each step of the way at the top of the screen, and the task in a few words below them.</summary>
    public static (PipRow Stars, CaptionPlate Prompt) AddStarsAndPrompt(this Scene scene, int steps, LocalizedString text) =>
        (scene.Ui.Spawn(Kit.Stars(steps), (0, -64), Anchors.Top), Prompt(scene, text, y: -188));

    static CaptionPlate Prompt(Scene scene, LocalizedString text, float y)
    {
        var plate = scene.Ui.Spawn(Kit.Caption(text), (0, y), Anchors.Top);
        plate.Node.Name = PromptName;
        return plate;
    }

    /// <summary>Shrinks the prompt away once play is over: a question would only hang over the celebration and the result.</summary>
    public static void HidePrompt(this Scene scene)
    {
        if (scene.Ui.Find(PromptName) is not { Active: true } prompt)
            return;
        prompt.ScaleTo(0, 0.25f).Ease(Ease.InBack).Unscaled().OnComplete(() => prompt.Active = false);
    }

    /// <summary>Has the camera keep someone at a share of the screen's width, and show nothing beyond two ends.</summary>
    public static void Follow(this Scene scene, Node target, float screenX, float minX, float maxX)
    {
        scene.Camera.Node.Attach(new CameraBrain());
        scene.Spawn(new VirtualCamera { Framing = new() { Target = target, ScreenX = screenX, Damping = 0.9f, MinX = minX, MaxX = maxX } });
    }

    /// <summary>The "?" in the top right corner.</summary>
    public static QuestionButton AddQuestionButton(this Scene scene)
    {
        var button = scene.Ui.Spawn(Kit.IconButton(Icons.Question, Palette.Orange), Kit.Corner * (-1, 1), Anchors.TopRight);
        return button.Node.Attach(new QuestionButton { Button = button });
    }

    /// <summary>A closed hint: a picture over a sentence. The picture is a box of at most 1100 by 440.</summary>
    public static Hint AddHint(this Scene scene, LocalizedString text, Box picture)
    {
        var (frame, play) = Card("Hint", text, picture);
        frame.Root.Active = false;
        return scene.Add(frame.Root).Attach(new Hint { PlayButton = play });
    }

    /// <summary>
    /// A card that pops in over the dimmed level as it is enabled: a picture (at most 1100 by 440) over a sentence, and a play button
    /// on its lower edge. It is not yet in a scene.
    /// </summary>
    public static (DialogFrame Frame, KitButton Play) Card(string name, LocalizedString text, Node picture, int order = CanvasOrder.Dialog)
    {
        var frame = new DialogFrame(name, (1280, 800), order: order);
        frame.Panel.Add(picture, (0, 130));
        frame.Panel.Spawn(Kit.Text(text, 54, (1120, 170)), (0, -195));
        var play = frame.Footer.Spawn(Kit.IconButton(Icons.Play, Palette.Green, 170));
        frame.Root.Attach(new PopInOnOpen { Show = frame.Show });
        return (frame, play);
    }

    /// <summary>Gives a hand pointer its glove, with the fingertip on its node.</summary>
    public static T WithGlove<T>(this T pointer) where T : HandPointerBase
    {
        var hand = new Node("Hand");
        var glove = hand.AddSprite(KitArt.Hand, order: HandOrder, scale: 1.15f);
        (glove.Layer, glove.Node.Angle) = (SortingLayer.Foreground, 20);
        return hand.Attach(pointer);
    }

    /// <summary>The template of a keypad that stands at the right, and leaves what is to be counted in plain view.</summary>
    public static Node DigitInput(int maxNumberOfDigits)
    {
        // At the world's scale, so that where a squarer screen draws the world smaller the keypad still clears what is counted.
        var zoom = WorldZoom;
        var frame = new DialogFrame("DigitInput", new Vec2(560, 860) * zoom);
        frame.Content.Find("Dimmer")!.Require<Image>().Alpha = 0.1f;
        (frame.Panel.Anchors, frame.Panel.AnchoredPosition) = (Anchors.Right, (-50 - 280 * zoom, 30));

        var display = frame.Panel.Add(Kit.Well(new Vec2(340, 140) * zoom), new Vec2(0, 318) * zoom)
            .Spawn(Kit.PlainText("", 110 * zoom, new Vec2(300, 140) * zoom));
        var keypad = frame.Panel.Spawn(Kit.Keypad(keySize: new Vec2(140, 122) * zoom), new Vec2(0, -52) * zoom);
        frame.AddAnswer(Kit.IconButton(Icons.Tick, Palette.Green, 160 * zoom), DialogResult.Ok);
        frame.AddClose();
        return frame.Finish(new DigitInputDialog
        {
            Buttons = frame.Answers,
            ContentObjects = [frame.Content],
            MaxNumberOfDigits = maxNumberOfDigits,
            InputField = display,
            DigitInputPanel = ManualInputPanelDigit.On(keypad),
        });
    }
}
