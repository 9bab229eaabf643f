using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.Rating;

/// <summary>One way to ask for a rating.</summary>
public interface IRateUsComponent
{
    Task<RateUsRequestResult> RequestReviewIfRequiredAsync();
}

/// <summary>Asks with the game's own dialog or the store's, and reports how it went.</summary>
public sealed class RateUs : Component, IRateUs
{
    public required Func<Node> CustomRateUsDialogTemplate { get; init; }

    public static IRateUsComponent GetSystemRateUsComponent() => GameHost.Instance.BuildInfo.Store == Store.GooglePlay
        ? GooglePlayRateUsComponent.Instance
        : UnsupportedStoreRateUsComponent.Instance;

    public async Task RequestReview(RateUsDialogType dialogType, string? context)
    {
        var dialog = dialogType == RateUsDialogType.Custom ? Scenes.Active.Add(CustomRateUsDialogTemplate()) : null;
        var result = await (dialog?.Require<CustomRateUsDialog>() ?? GetSystemRateUsComponent()).RequestReviewIfRequiredAsync();
        dialog?.Destroy();
        GameHost.Instance.Analytics().RateUsRequested(dialogType, result, context);
    }
}
