namespace Vantolo.Ludra.Core;

public enum StoreReviewError { None, NotSupported, RequestFailed, LaunchFailed }

/// <summary>The store's own rating sheet, shown over the game. It never tells whether a rating was given.</summary>
public interface IStoreReview
{
    /// <summary>Asks the store for the ticket that one showing needs.</summary>
    Task<(StoreReviewError Error, object? Ticket)> Request();

    Task<StoreReviewError> Launch(object? ticket);
}
