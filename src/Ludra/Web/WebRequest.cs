using System.Net.Security;
using System.Text;

namespace Ludra;

/// <summary>An HTTP request and, once it has been sent, its answer. It holds no connection between sends.</summary>
public sealed record WebRequest(string Method, string Url)
{
    public byte[]? Body { get; init; }

    /// <summary>Sent in this order, except that those which describe the body come last.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>On the wall clock. None by default.</summary>
    public TimeSpan? Timeout { get; init; }

    public int RedirectLimit { get; init; } = 32;

    public bool ExpectContinue { get; init; }

    /// <summary>Replaces the system's judgement of the server's certificate.</summary>
    public RemoteCertificateValidationCallback? CertificateHandler { get; init; }

    /// <summary>The status of the answer; 0 while there is none.</summary>
    public long ResponseCode { get; private set; }

    public string ResponseText { get; private set; } = "";

    /// <summary>A post of URL-encoded fields.</summary>
    public static WebRequest PostForm(string url, params (string Name, string Value)[] fields) => new("POST", url)
    {
        Body = Encoding.UTF8.GetBytes(
            string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}"))),
        Headers = [("Content-Type", "application/x-www-form-urlencoded")],
    };

    /// <summary>
    /// Throws a <see cref="WebRequestException"/> when there is no answer, or one with a status of 400 or more.
    /// </summary>
    public async Task<WebRequest> Send()
    {
        (ResponseCode, ResponseText) = (0, "");
        using var client = CreateClient();
        using var message = CreateMessage();
        try
        {
            using var response = await client.SendAsync(message);
            ResponseCode = (long)response.StatusCode;
            ResponseText = await ReadText(response);
            return ResponseCode < 400
                ? this
                : throw new WebRequestException(
                    WebRequestFailure.ProtocolError, ResponseCode, $"{ResponseCode} {response.ReasonPhrase}");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            throw new WebRequestException(WebRequestFailure.ConnectionError, 0, error.Message, error);
        }
    }

    async Task<string> ReadText(HttpResponseMessage response)
    {
        try
        {
            return await response.Content.ReadAsStringAsync();
        }
        catch (InvalidOperationException error)
        {
            throw new WebRequestException(WebRequestFailure.DataProcessingError, ResponseCode, error.Message, error);
        }
    }

    HttpClient CreateClient() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = RedirectLimit > 0,
        MaxAutomaticRedirections = Math.Max(RedirectLimit, 1),
        SslOptions = { RemoteCertificateValidationCallback = CertificateHandler },
    })
    {
        Timeout = Timeout ?? System.Threading.Timeout.InfiniteTimeSpan,
    };

    HttpRequestMessage CreateMessage()
    {
        var message = new HttpRequestMessage(new(Method), Url) { Content = Body is null ? null : new ByteArrayContent(Body) };
        if (ExpectContinue)
            message.Headers.ExpectContinue = true;
        foreach (var (name, value) in Headers)
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        return message;
    }
}
