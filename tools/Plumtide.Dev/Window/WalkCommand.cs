/*
 * Plays the walk in two processes: the first starts an Xvfb display and runs this tool again on it
 * with --here, and the second opens the window there and has xdotool perform each input event.
 */
using Vantolo.Plumtide;

namespace Plumtide.Dev;

sealed class WalkCommand : ICommand
{
    const string Here = "--here";

    public string Usage => "walk";
    public string Summary => "Walks from a first launch to a won level in the real window, under Xvfb, with xdotool for a hand.";

    public int Run(Arguments arguments)
    {
        if (arguments.Flag(Here))
            return Walk();

        using var display = new VirtualDisplay();
        using var walker = display.Start(Workers.Self("walk", Here));
        // Read to the end before waiting, or a child that fills the pipe would never exit.
        Console.Write(walker.StandardOutput.ReadToEnd());
        walker.WaitForExit();
        return walker.ExitCode;
    }

    static int Walk()
    {
        using var shown = new WindowedGame(new() { Age = null }) { DrawEvery = 3 };
        shown.Game.Deliver = happened =>
        {
            VirtualDisplay.Do(ActionsFor(happened));

            // The window reads its events only in the frames that it runs.
            shown.Game.Step(shown.DrawEvery);
        };
        // Of three consecutive frame numbers one divides by 3, and that frame goes through the
        // window.
        shown.Game.Step(shown.DrawEvery);
        MainRoad.WalkToFirstWin(shown.Game);
        Console.WriteLine($"{Game.Instance.State.SelectedChildName} won {Game.Instance.State.NumberOfCompletedLevels} level");
        return 0;
    }

    /// <summary>
    /// A press moves the mouse first: at (300, 900) it becomes mousemove 200 120, then mousedown 1.
    /// </summary>
    static string[] ActionsFor(InputEvent happened) => happened switch
    {
        InputEvent.PointerMoved(var to) => VirtualDisplay.MoveTo(to),
        InputEvent.PointerDown(var at) => [.. VirtualDisplay.MoveTo(at), "mousedown", "1"],
        InputEvent.PointerUp => ["mouseup", "1"],
        InputEvent.Text(var text) => ["type", text],
        _ => throw new NotSupportedException($"{happened}"),
    };
}
