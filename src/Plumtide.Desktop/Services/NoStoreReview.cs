namespace Plumtide.Desktop;

/// <summary>A desktop has no store that could show a rating sheet.</summary>
sealed class NoStoreReview : IStoreReview
{
    public Task<(StoreReviewError Error, object? Ticket)> Request() =>
        Task.FromResult((StoreReviewError.NotSupported, default(object)));

    public Task<StoreReviewError> Launch(object? ticket) => Task.FromResult(StoreReviewError.NotSupported);
}
