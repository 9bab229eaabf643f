/*
 * Shows the rating dialog and turns its answer into a result for RateUs.
 * RequestReviewIfRequiredAsync adds the memory around RequestReviewAsync: it asks nothing once an
 * OK has been stored.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Rating;

/// <summary>The game's own request for a rating. OK opens the store's page.</summary>
public sealed class CustomRateUsDialog : Component, IRateUsComponent
{
    public required OkCancelModalDialog Dialog { get; init; }

    public static Node Create()
    {
        var root = Kit.PictureDialog("rate.title", "ui/rate-us/art/stars", "rate.text", "rate.ok", "parents.not-now", Icons.Star);
        return root.Attach(new CustomRateUsDialog { Dialog = root.Require<OkCancelModalDialog>() }).Node;
    }

    public async Task<RateUsRequestResult> RequestReviewIfRequiredAsync()
    {
        if (RateUsUserPreferences.WasRated)
            return RateUsRequestResult.NotRequired;

        var result = await RequestReviewAsync();
        // This records that OK was pressed, not that a rating was left. Any other answer leaves it
        // unset, so a later request may ask again.
        if (result == RateUsRequestResult.SelectedOk)
            RateUsUserPreferences.WasRated = true;
        return result;
    }

    /// <summary>
    /// Ignores and leaves alone the stored flag, so calling it directly shows the dialog every
    /// time.
    /// </summary>
    public async Task<RateUsRequestResult> RequestReviewAsync()
    {
        if (!(await Dialog.Run(autoHide: true)).IsOk())
            return RateUsRequestResult.SelectedNotNow;

        GameHost.Instance.Analytics().RateUsLinkClicked();
        AppRating.OpenAppReviewPageInStoreApp();
        return RateUsRequestResult.SelectedOk;
    }
}
