/*
 * Poses the end-of-level dialogs for pictures. Of makes a shot that paints a park, starts a dialog
 * over it and steps the game for a set time, 1.8 seconds unless told otherwise, so that the
 * picture falls partway through the animation. Open loads a dialog by its key and runs it with
 * autoHide off, so it stays up for the picture.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>The dialogs that follow a level, each in mid-celebration.</summary>
public sealed class ResultShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Of("won", () => Open(ResultDialogs.Success)),
        Of("lost", () => Open(ResultDialogs.Failure)),
        Of("math-won", () => Open(ResultDialogs.MathSuccess)),
        Of("math-lost", () => Open(ResultDialogs.MathFailure)),
        Of("labyrinth-won", () => Open(ResultDialogs.LabyrinthSuccess)),
        Of("labyrinth-lost", () => Open(ResultDialogs.LabyrinthFailure)),
        Of("coins", () => Open(ResultDialogs.Coins), seconds: 3),
        Of("shop", () => Open(ResultDialogs.ShoppingSuggestion)),
        Of("sticker", () => CompletedTask.OnNewAchievementCompleted(FirstSection, default, autoHide: false)),
    ];

    static Section FirstSection => Game.Instance.State.Themes.SelectMany(theme => theme.AllSections).First();

    static Shot Of(string name, Func<Task> open, float seconds = 1.8f) => new($"result/{name}", game =>
    {
        game.Show(scene => Landscape.Park.Paint(scene.Scenery(), horizon: -1));
        // Not awaited, since the frames stepped next carry the dialog forward.
        open().Forget();
        game.Run(seconds);
    });

    static async Task Open(string key)
    {
        var dialog = await Assets.Instantiate(key);
        // A dialog without this component has no coins to count and goes straight to its run.
        dialog.Get<MoneyTaskCompletedDialog>()?.Animate(12, 15, default).Forget();
        await dialog.Require<ModalDialog>().Run(autoHide: false);
    }
}
