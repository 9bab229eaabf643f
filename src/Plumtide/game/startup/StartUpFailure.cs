using Oskary.App.UI;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>Tells the user that the boot has failed, and what a grown-up can do, and then closes the game.</summary>
static class StartUpFailure
{
    public static async Task Show()
    {
        var frame = new DialogFrame("StartUpFailure", (1360, 700), "startup.failed.title", order: CanvasOrder.Popup);
        var plum = frame.Panel.AddImage("game/startup/art/poorly", at: (-400, 10), size: (470, 415));
        plum.Node.Attach(new Sway { Degrees = 3, Rise = 6, Seconds = 3 });
        frame.Panel.Spawn(Kit.Text("startup.failed.advice", 54, (800, 230)), (190, 110));
        // For whoever is asked to help, in the chosen language, so it stays small and out of the child's way; the cause is in the log.
        frame.Panel.Add(Kit.Well((800, 150)), (190, -120)).Spawn(Kit.Text("startup.failed.detail", 30, (750, 130)));
        frame.AddAnswer(Kit.IconButton(Icons.Tick, Palette.Green, 150), DialogResult.Ok);
        await ModalDialog.InstantiateDialogAndShow(frame.ToModal);
        Engine.Current.Quit();
    }
}
