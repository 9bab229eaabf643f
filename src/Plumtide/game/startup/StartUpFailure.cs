using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>Tells the user that the boot has failed, and why, and then closes the game.</summary>
static class StartUpFailure
{
    public static async Task Show(Exception error)
    {
        var frame = new DialogFrame("StartUpFailure", (1300, 680), "startup.failed.title", order: CanvasOrder.Popup);
        frame.Panel.Spawn(Kit.Text("startup.failed.advice", 54, (1120, 200)), (0, 110));
        var reason = frame.Panel.Add(Kit.Well((1120, 170)), (0, -110)).Spawn(Kit.PlainText(error.Message, 32, (1060, 150)));
        (reason.RichText, reason.Wrap) = (false, true);
        frame.AddAnswer(Kit.IconButton(Icons.Tick, Palette.Green, 150), DialogResult.Ok);
        await ModalDialog.InstantiateDialogAndShow(frame.ToModal);
        Engine.Current.Quit();
    }
}
