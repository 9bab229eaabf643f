/*
 * Tells a caller of WebRequest.Send whether no answer came, its status was 400 or more, or its
 * text was unreadable.
 */
namespace Ludra;

public enum WebRequestFailure { ConnectionError, ProtocolError, DataProcessingError }

public sealed class WebRequestException(WebRequestFailure result, long responseCode, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public WebRequestFailure Result => result;

    /// <summary>0 when no answer arrived.</summary>
    public long ResponseCode => responseCode;
}
