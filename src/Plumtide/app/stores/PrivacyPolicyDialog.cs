using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

static class PrivacyPolicyDialog
{
    public static Node Create()
    {
        var frame = new DialogFrame("PrivacyPolicyDialog", (1360, 720), "privacy.title", order: CanvasOrder.Popup);
        frame.Panel.Spawn(Kit.Text("privacy.text", 50, (1160, 440)));
        frame.AddAnswer(Kit.TextButton("privacy.decline", Palette.Red), DialogResult.Cancel);
        frame.AddAnswer(Kit.TextButton("privacy.accept", Palette.Green), DialogResult.Ok);
        return frame.ToModal();
    }
}
