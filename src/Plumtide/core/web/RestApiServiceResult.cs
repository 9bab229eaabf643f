namespace Vantolo.Ludra.Core.Services;

/// <summary>How a call of the backend ended: one of the three nested cases.</summary>
public abstract record RestApiServiceResult
{
    RestApiServiceResult()
    {
    }

    public bool IsSuccess => this is Success;

    public sealed record NoInternetConnection : RestApiServiceResult;

    /// <summary>Any status but 200; 0 when no answer arrived.</summary>
    public sealed record Error(long StatusCode) : RestApiServiceResult;

    public sealed record Success(string Text) : RestApiServiceResult;
}
