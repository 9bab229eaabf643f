/*
 * Takes a parent from a button to an interview page. The source selects both the remote
 * configuration and the dialog, so a new source needs a branch in GetConfigFor and in DialogFor,
 * which throw for a source they do not know. RequestReviewFor loads the settings, shows the
 * dialog, reports the answer and only then opens the link. RequestReviewButton is the way in, and
 * its IsOffered holds the enabled check that RequestReviewFor leaves out.
 */
using InvalidEnumArgumentException = System.ComponentModel.InvalidEnumArgumentException;
using Oskary.App.UI;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.RemoteSettings;

namespace Vantolo.Plumtide.Interviews;

/// <summary>Invites a parent to an interview. The remote configuration says whether, and where the invitation leads.</summary>
public static class InterviewRequestDialog
{
    public static bool IsEnabledFor(InterviewRequestSource source) => GetConfigFor(source).IsEnabled.Value;

    public static IInterviewRequestRemoteConfig GetConfigFor(InterviewRequestSource source) =>
        source == InterviewRequestSource.BetaButton
            ? Game.Instance.RemoteConfig.InterviewRequestBetaButtom
            : throw new InvalidEnumArgumentException(nameof(source), (int)source, typeof(InterviewRequestSource));

    /// <summary>Shows the invitation whether or not it is enabled.</summary>
    public static async Task RequestReviewFor(InterviewRequestSource source, CancellationToken cancellationToken)
    {
        // The token covers this load only; it is not handed to the dialog shown next.
        var settings = await InterviewRequestSettings.Load(cancellationToken);
        var result = ToResult(await ModalDialog.InstantiateDialogAndShow(DialogFor(source, settings), autoHide: true));
        // Reported before the link is checked, so the analytics record the parent's answer and not
        // whether a page was opened.
        GameHost.Instance.Analytics().InterviewRequestDialogShown(source, result);

        // The link comes from a server, so it may lead to a web page and nowhere else.
        var link = GetConfigFor(source).InterviewLink.Value;
        if (result == InterviewRequestResult.LinkFollowed && LinkOpener.IsWebLink(link))
            LinkOpener.Open(link);
    }

    static AssetReference DialogFor(InterviewRequestSource interviewRequestSource, InterviewRequestSettings settings) =>
        interviewRequestSource == InterviewRequestSource.BetaButton
            ? settings.InterviewRequestDialogBetaButton
            : throw new InvalidEnumArgumentException(
                nameof(interviewRequestSource), (int)interviewRequestSource, typeof(InterviewRequestSource));

    /// <summary>
    /// OK maps to LinkFollowed and Cancel to Skipped; a result that is neither throws, so nothing
    /// is reported and no link is opened.
    /// </summary>
    static InterviewRequestResult ToResult(IDialogResult? dialogResult) =>
        dialogResult.IsOk() ? InterviewRequestResult.LinkFollowed
        : dialogResult.IsCancel() ? InterviewRequestResult.Skipped
        : throw new ArgumentOutOfRangeException(nameof(dialogResult), $"Not expected result value: {dialogResult}");
}

public sealed class RequestReviewButton : NavigationButton
{
    /// <summary>Whether the button has anywhere to lead.</summary>
    public static bool IsOffered =>
        InterviewRequestDialog.IsEnabledFor(InterviewRequestSource.BetaButton)
        && LinkOpener.IsWebLink(InterviewRequestDialog.GetConfigFor(InterviewRequestSource.BetaButton).InterviewLink.Value);

    /// <summary>
    /// Passes the button's own destroy token, so the wait for the settings is tied to the life of
    /// the button.
    /// </summary>
    public override Task NavigateTo() => InterviewRequestDialog.RequestReviewFor(InterviewRequestSource.BetaButton, DestroyToken);
}
