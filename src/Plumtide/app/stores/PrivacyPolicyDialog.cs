/*
 * Builds the dialog that HuaweiPrivacyPolicyDialogManager shows by default: a picture, the policy
 * text and two answers.
 */
using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

static class PrivacyPolicyDialog
{
    public static Node Create()
    {
        var frame = new DialogFrame("PrivacyPolicyDialog", (1320, 800), "privacy.title", order: CanvasOrder.Popup);
        frame.Panel.AddImage("app/stores/art/privacy", at: (0, 160), size: (640, 320));
        frame.Panel.Spawn(Kit.Text("privacy.text", 48, (1160, 240)), at: (0, -150));
        // The DialogResult decides what follows: the manager goes on after Ok and quits the game
        // after Cancel.
        frame.AddAnswer(Kit.TextButton("privacy.decline", Palette.Red, (460, 130), Icons.Cross), DialogResult.Cancel);
        frame.AddAnswer(Kit.TextButton("privacy.accept", Palette.Green, (460, 130), Icons.Tick), DialogResult.Ok);
        return frame.ToModal();
    }
}
