namespace Vantolo.Ludra.Core;

public static class LudraWebRequestExtensions
{
    /// <summary>
    /// Sends the request and, while it fails, copies of it, each after a pause in game time.
    /// Returns the one that succeeded.
    /// </summary>
    public static async Task<WebRequest> SendWebRequestWithRetry(
        this WebRequest webRequest, int maxRetryAttempts, TimeSpan retryDelay)
    {
        if (maxRetryAttempts < 1)
            throw new ArgumentException(
                "Can't send a LudraWebRequest with retry. Max retry attempts is less or equal 0!", nameof(maxRetryAttempts));
        WebRequestException? firstFailure = null;
        for (var retries = 0; ; retries++)
        {
            try
            {
                return await (retries == 0 ? webRequest : webRequest.Clone()).Send();
            }
            catch (WebRequestException failure)
            {
                firstFailure ??= failure;
                if (retries == maxRetryAttempts)
                    throw new LudraWebRequestRetryException(maxRetryAttempts, firstFailure);
            }
            await Wait.For(retryDelay);
        }
    }

    /// <summary>The same request, headers included, to be sent on its own.</summary>
    public static WebRequest Clone(this WebRequest webRequest)
    {
        ArgumentNullException.ThrowIfNull(webRequest);
        return webRequest with { };
    }
}

public sealed class LudraWebRequestRetryException(string? message = null, Exception? inner = null) : Exception(message, inner)
{
    public LudraWebRequestRetryException(int retryLimit, Exception? inner = null)
        : this($"Couldn't send a LudraWebRequest with retry. Exceeded retry attempts limit of {retryLimit}.", inner)
    {
    }
}
