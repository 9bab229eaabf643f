/*
 * Runs modal dialogs from opening to answer and checks the result, the hiding, the cancelling and
 * the clean-up. Most tests use Template, a dialog with three buttons whose content node is shown
 * while it runs. A tap on a button settles the result, a handler on the same node may then hold
 * the dialog open, and only after that does the run complete. SlowHandler stretches this last
 * phase to a second so that tests can look inside it.
 */
using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class ModalDialogTests : IDisposable
{
    /// <summary>
    /// One shared instance, so that a test can check by reference that the run returns the very
    /// result its button carries.
    /// </summary>
    static readonly IDialogResult Seven = DialogResult.CreateOkResultWithValue(7);

    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row reads plain OK, cancel, OK with an int. Seven passes only the last, 7L passes none
    /// because long is not int, and null is accepted and passes none.
    /// </summary>
    [Fact]
    public void AValueIsNotAPlainOkAndItsTypeMustMatch() => Assert.Equal(
        [(true, false, false), (false, true, false), (false, false, true), (false, false, false), (false, false, false)],
        new[] { new DialogResult_OK(), DialogResult.Cancel, Seven, DialogResult.CreateOkResultWithValue(7L), null }
            .Select(result => (result.IsOk(), result.IsCancel(), result.IsOkWithValue<int>())));

    [Fact]
    public void TheFirstPressWinsAndTheHandlerRunsWhileTheDialogShows()
    {
        var dialog = Scenes.Active.Add(Template());
        var handler = dialog.Attach(new SlowHandler());
        var run = dialog.Require<ModalDialog>().Run(autoHide: true);
        game.Step();

        game.Tap("Cancel");
        // This tap comes while the handler is still busy with the first answer and must not reach
        // it as a second result.
        game.Tap("Ok");
        Assert.Same(DialogResult.Cancel, handler.Results.Single());
        // The run stays open for the handler's second, and the content is hidden only after it.
        Assert.False(run.IsCompleted);
        Assert.NotNull(game.Find("Content"));

        Assert.True(game.Await(run).IsCancel());
        Assert.Null(game.Find("Content"));
    }

    [Fact]
    public void ADialogStartsHiddenStaysWithoutAutoHideAndCanBeRunAgain()
    {
        var dialog = Scenes.Active.Add(Template()).Require<ModalDialog>();
        game.Step();
        Assert.Null(game.Find("Content"));

        foreach (var (button, result) in new[] { ("Ok", DialogResult.Ok), ("Seven", Seven) })
        {
            var run = dialog.Run(autoHide: false);
            game.Step();
            game.Tap(button);
            Assert.Same(result, game.Await(run));
            // Without auto-hide the content stays after the answer, and the next round runs the
            // same dialog from that state.
            Assert.NotNull(game.Find("Content"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingADialogCancelsItsRunUnlessItHasItsAnswer(bool answered)
    {
        var dialog = Scenes.Active.Add(Template());
        dialog.Attach(new SlowHandler());
        var run = dialog.Require<ModalDialog>().Run(autoHide: true);
        game.Step(2);
        // Once answered, the dialog is destroyed in the middle of the handler's wait, and the run
        // must still end normally.
        if (answered)
            game.Tap("Ok");

        dialog.Destroy();
        // Waits for completion only, because awaiting a cancelled run would throw before its
        // status could be compared.
        game.Until(() => run.IsCompleted);
        Assert.Equal(answered ? TaskStatus.RanToCompletion : TaskStatus.Canceled, run.Status);
    }

    [Fact]
    public void OpenedDialogsAreIndependentAndLeaveNothingBehind()
    {
        Assets.RegisterTemplate("Question", Template);
        Scenes.Active.Spawn(new ModalDialogManager { ModalDialogTemplate = Template }).InstantiateDialogAndShowModal();
        var keyed = ModalDialog.InstantiateDialogAndShow("Question", autoHide: false);
        game.Step(2);

        // Index 1 is the dialog opened second, by key, and its first button is Ok. It must vanish
        // once answered, even without auto-hide, and leave the other one open.
        game.Tap(Scenes.FindAll<ModalDialog>()[1].Buttons[0]);
        Assert.True(game.Await(keyed).IsOk());
        game.Tap(Assert.Single(Scenes.FindAll<ModalDialog>()).Buttons[1]);
        // Inactive dialogs are counted too, so merely hiding one would not pass.
        Assert.Empty(Scenes.FindAll<ModalDialog>(includeInactive: true));
    }

    /// <summary>
    /// Seven is turned away although it is an OK with a value: the guard wants the plain one.
    /// </summary>
    [Theory]
    [InlineData("Ok", true)]
    [InlineData("Cancel", false)]
    [InlineData("Seven", false)]
    public void AGuardLetsOnlyOkPass(string button, bool passes)
    {
        var challenge = Scenes.Active.Add(Template()).Attach(new ModalDialogSceneGuard()).ChallengeUser("anything");
        game.Step();
        game.Tap(button);
        Assert.Equal(passes, game.Await(challenge));
    }

    [Fact]
    public void AScreensTitleGivesWayWhileADialogShowsAndComesBackAfter()
    {
        var title = Scenes.Active.Ui.Spawn(Kit.ScreenTitle("themes.invitation", 76, (900, 110))).Node;
        static Node Question()
        {
            var frame = new DialogFrame("Question", (900, 600), "themes.invitation");
            frame.AddAnswer(Kit.AnswerButton("Ok").WithSound(null), DialogResult.Ok);
            return frame.ToModal();
        }

        // The second round shows that the title, once back, gives way again to a new dialog.
        foreach (var round in new[] { 1, 2 })
        {
            var run = ModalDialog.InstantiateDialogAndShow(Question);
            game.Run(1);
            Assert.Equal(0, title.Require<CanvasGroup>().Alpha);
            game.Tap("Ok");
            game.Await(run);
            game.Run(0.5f);
            Assert.Equal(1, title.Require<CanvasGroup>().Alpha);
        }
    }

    static Node Template()
    {
        var root = Canvas.Create("Dialog");
        var content = root.Add(Box.Fill("Content"));
        DialogButton[] buttons =
            [Answer("Ok", DialogResult.Ok, -300), Answer("Cancel", DialogResult.Cancel, 0), Answer("Seven", Seven, 300)];
        // The order of the buttons matters, since tests also pick them by index: 0 is Ok and 1 is
        // Cancel. The dialog sits on the root and only the content node is switched, so the dialog
        // can be found and run while it is hidden.
        return root.Attach(new OkCancelModalDialog { Buttons = buttons, ContentObjects = [content] }).Node;

        DialogButton Answer(string name, IDialogResult result, float x) =>
            content.Spawn(Kit.AnswerButton(name).WithSound(null), (x, 0)).Node.Attach(new DialogButton { Result = result });
    }

    sealed class SlowHandler : Component, IDialogResultHandler
    {
        public List<IDialogResult?> Results { get; } = [];

        public Task HandleDialogResult(IDialogResult? result)
        {
            // The result is noted before the wait, so a test can read it while the dialog is still
            // showing.
            Results.Add(result);
            return Wait.Seconds(1);
        }
    }
}
