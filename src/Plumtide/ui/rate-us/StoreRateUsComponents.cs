/*
 * Offers the system's side of rating requests, with RateUs choosing by store: one component runs
 * Google Play's review flow, the other only logs and reports an error result.
 */
using Oskary.Infrastructure;

namespace Vantolo.Plumtide.Rating;

public sealed class GooglePlayRateUsComponent : Singleton<GooglePlayRateUsComponent>, IRateUsComponent
{
    /// <summary>
    /// Doesn't consult WasRated, unlike the custom dialog.
    /// </summary>
    public async Task<RateUsRequestResult> RequestReviewIfRequiredAsync()
    {
        var review = Platform.Current.StoreReview;
        var (error, ticket) = await review.Request();
        if (error != StoreReviewError.None)
            return Failed("request", error);

        // Launching needs the ticket from the request, hence the early exit above.
        error = await review.Launch(ticket);
        return error == StoreReviewError.None ? RateUsRequestResult.NativeOk : Failed("launch", error);
    }

    /// <summary>
    /// A reported error is tracked and becomes a result instead of being thrown, so RateUs can
    /// still log the outcome to analytics.
    /// </summary>
    static RateUsRequestResult Failed(string step, StoreReviewError error)
    {
        var report = new SystemException($"[RateUs]: Failed to {step} review flow with: '{error}'.");
        Platform.Current.CrashReporting.TrackError(report, properties: null, attachments: []);
        return RateUsRequestResult.NativeError;
    }
}

public sealed class UnsupportedStoreRateUsComponent : Singleton<UnsupportedStoreRateUsComponent>, IRateUsComponent
{
    public Task<RateUsRequestResult> RequestReviewIfRequiredAsync()
    {
        Log.Info("[RateUs]: ignore rate us request. Unsupported store.");
        return Task.FromResult(RateUsRequestResult.NativeError);
    }
}
