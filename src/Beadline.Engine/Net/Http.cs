/*
 * Runs a size- and time-limited GET into memory on a pool thread. Get checks the address with
 * IsAllowed, then either finishes the request at once with the reason or hands it to RunAsync,
 * which finishes it with a status, bytes and an error that is null on success. Requests share one
 * client, so limits that differ per call live in RunAsync rather than on the client. HttpFetch
 * uses IsAllowed as well, so a change to that rule affects both.
 */
using System.Net;

namespace Beadline.Engine.Net;

/// <summary>
/// HTTP GET for content updates. Every request is bounded in size and time. Only HTTPS, or plain
/// HTTP to a loopback address, is allowed: anything else fails at once without a request.
/// </summary>
public static class Http
{
    private static HttpClient client = CreateClient();

    public const int DefaultMaxBytes = 16 * 1024 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Starts a GET; the result arrives on the returned request.</summary>
    public static HttpRequest Get(string url, int maxBytes = DefaultMaxBytes, TimeSpan? timeout = null)
    {
        var request = new HttpRequest(url);
        if (!IsAllowed(url, out var why))
        {
            request.Finish(0, Array.Empty<byte>(), why);
            return request;
        }
        var limit = timeout ?? DefaultTimeout;
        // The task is discarded, so callers learn the outcome from the request alone.
        _ = Task.Run(() => RunAsync(request, maxBytes, limit));
        return request;
    }

    /// <summary>True for https:// addresses and for http:// addresses on the loopback interface.</summary>
    public static bool IsAllowed(string url, out string? why)
    {
        why = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            why = "not an absolute address";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        // The host name is not resolved here. Brackets are trimmed because Uri.Host keeps them
        // around an IPv6 literal such as [::1].
        if (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip))))
            return true;
        why = "only https, or http to this machine, is allowed";
        return false;
    }

    private static async Task RunAsync(HttpRequest request, int maxBytes, TimeSpan timeout)
    {
        // One timer covers both the wait for headers and the reading of the body.
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            // Returning after the headers lets the size be checked before the body is buffered;
            // the default option would buffer it all first.
            using var response = await client.GetAsync(request.url, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                request.Finish(status, Array.Empty<byte>(), $"answer too large ({declared} bytes)");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                // The declared length may be absent, so received bytes are counted too. Checking
                // before the write keeps the buffer within maxBytes; exactly maxBytes is accepted.
                if (buffer.Length + read > maxBytes)
                {
                    request.Finish(status, Array.Empty<byte>(), $"answer larger than {maxBytes} bytes");
                    return;
                }
                buffer.Write(chunk, 0, read);
            }
            // An unsuccessful status still delivers its body along with the error. Redirects end
            // here too, as "HTTP 302" for example, because the client does not follow them.
            string? error = response.IsSuccessStatusCode ? null : $"HTTP {status}";
            request.Finish(status, buffer.ToArray(), error);
        }
        catch (OperationCanceledException)
        {
            request.Finish(0, Array.Empty<byte>(), "timed out");
        }
        catch (HttpRequestException e)
        {
            request.Finish(0, Array.Empty<byte>(), e.Message);
        }
        catch (IOException e)
        {
            request.Finish(0, Array.Empty<byte>(), e.Message);
        }
    }

    private static HttpClient CreateClient() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        // The client's own timeout is switched off so that it cannot cut short a longer timeout
        // passed to Get.
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
