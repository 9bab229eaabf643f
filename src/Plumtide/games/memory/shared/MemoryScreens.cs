using Oskary.App.UI;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Memory;

/// <summary>The parts of a start screen: the cover, what it says and shows, its play button and the task's "?".</summary>
public sealed record StartScreenParts(Renderer Mask, Node TextContainer, Button PlayButton, QuestionButton QuestionButton);

/// <summary>
/// The two phases of a memory level, as states: what is to be remembered, with its play button and countdown, and the questions.
/// Each phase has a world node and a screen layer of its own, so that leaving a phase takes its buttons with it.
/// </summary>
public sealed record MemoryPhases(State Memorising, Box MemorisingUi, State Answering, Box AnsweringUi);

/// <summary>Builds what the memory games share: the start screen, the two phases, the play button and the countdown.</summary>
public static class MemoryScreens
{
    // Under the start screen, which is under the pause button and the "?".
    const int PhaseOrder = -2, StartOrder = -1;

    public const string StartButtonName = "start", ReadyButtonName = "ready", CountdownName = "Countdown";

    /// <summary>
    /// The task's card over the dimmed level, as every task shows it, with what to remember (a picture of at most 1100 by 440)
    /// over a sentence and a play button, and the task's "?".
    /// </summary>
    public static StartScreenParts StartScreen(Scene scene, LocalizedString text, Node picture)
    {
        var (mask, card, play) = StartCard(scene, text, picture);
        return new(mask, card, play, scene.AddQuestionButton());
    }

    /// <summary>The start screen without a "?": the dimmer, the card with its picture and sentence, and the play button.</summary>
    public static (Renderer Mask, Node Card, Button PlayButton) StartCard(Scene scene, LocalizedString text, Node picture)
    {
        var (frame, play) = TaskKit.Card("Start screen", text, picture, StartOrder);
        frame.Panel.Name = "Start card";
        scene.Add(frame.Root);
        return (frame.Dimmer.Require<Image>(), frame.Panel, play.Named(StartButtonName));
    }

    /// <summary>A state machine under the scene's root whose first state is the time to remember.</summary>
    public static MemoryPhases Phases(Scene scene)
    {
        var machine = scene.Add("Phases");
        var (memorising, memorisingUi) = Phase(machine, "Memorising");
        var (answering, answeringUi) = Phase(machine, "Answering");
        machine.Attach(new StateMachine { InitialState = memorising });
        return new(memorising, memorisingUi, answering, answeringUi);

        static (State, Box) Phase(Node machine, string name)
        {
            var state = machine.Add(name).Attach(new State());
            return (state, state.Node.Add(Canvas.Create($"{name} UI", PhaseOrder)));
        }
    }

    /// <summary>A screen layer under the start screen, for a game that switches its parts itself rather than by phases.</summary>
    public static Box Layer(Scene scene, string name) => scene.Add(Canvas.Create(name, PhaseOrder));

    /// <summary>The play button that ends the time to remember, at the bottom right.</summary>
    public static HUD Hud(Box ui)
    {
        var button = ui.Spawn(Kit.IconButton(Icons.Next, Palette.Green, 170).Named(ReadyButtonName), (-150, 150), Anchors.BottomRight);
        return ui.Attach(new HUD { PlayButton = button });
    }

    /// <summary>The seconds left to remember, on a plate with a clock in the top right corner.</summary>
    public static DisplayCountdown Countdown(Box ui, float seconds = 10)
    {
        var plate = ui.Add(Kit.Plate((230, 120)), (-170, -100), Anchors.TopRight);
        plate.Name = CountdownName;
        plate.AddImage(Icons.Clock, (-55, 0), (74, 74)).Color = Palette.Plum.Base;
        // Until its first running frame it shows what that frame will, so a countdown from 10 never flashes "10".
        var display = plate.Spawn(Kit.PlainText(DisplayCountdown.Shown(MathF.BitDecrement(seconds)), 66, (110, 100)), (45, 0));
        return plate.Attach(new DisplayCountdown { Display = display, TimeRemaining = seconds });
    }

    /// <summary>The pause button that every task has.</summary>
    public static Node PauseButton(Scene scene) =>
        scene.Ui.GetInChildren<PauseGameButton>()?.Node ?? throw new InvalidOperationException("The scene has no pause button.");
}
