/*
 * Builds the gate's node tree and wires it up without running it: the question and the typed year
 * on the left, the keypad on the right. The tree starts hidden; ParentGateScenesGuard on the root
 * activates the panel, plays the frame's timelines and awaits the answer from ParentGatePanel.
 */
using Oskary.Ravelin.App.UI;

namespace Vantolo.Plumtide.UI;

/// <summary>The template of the parental gate. It is plain on purpose: nothing here should invite a child to play.</summary>
public static class ParentGate
{
    public static Node Create()
    {
        var frame = new DialogFrame("ParentGate", (1280, 780), "gate.title", order: CanvasOrder.ParentGate);
        var question = frame.Panel.AddBox("Question", (520, 600), at: (-300, -26));
        question.AddImage(Icons.Parents, at: (0, 200), size: (170, 170)).Color = Palette.Plum.Base;
        question.Spawn(Kit.Text("gate.prompt", 50, (520, 180)), at: (0, 10));
        var display = question.Add(Kit.Well((460, 170), Palette.Ink, radius: 48), at: (0, -200))
            .Spawn(Kit.PlainText("----", 120, (420, 150), Color.White));
        display.LetterSpacing = 0.16f;

        var keypad = frame.Panel.Spawn(Kit.Keypad(keySize: (150, 128), ramp: Palette.Plum), at: (310, -26));
        // The component sits on the frame's content, so switching off its node below hides dimmer,
        // question and keypad together, while the guard on the root stays outside it.
        var panel = frame.Content.Attach(new ParentGatePanel
        {
            Display = display,
            DigitButtons = [.. keypad.Digits.Select(digit => digit.ButtonControl)],
            DeleteButton = keypad.Delete,
            CloseButton = frame.AddClose(),
        });
        (panel.Node.Active, keypad.Delete.Interactable) = (false, false);
        frame.Root.Attach(new ParentGateScenesGuard { Panel = panel, ShowTimeline = frame.Show, HideTimeline = frame.Hide });
        return frame.Root;
    }
}
