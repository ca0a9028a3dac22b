/*
 * Fetches one address into memory or a file, following redirects itself so that each target can be
 * checked first. Start refuses a disallowed address at once, otherwise RunAsync runs on a pool
 * thread and owns the client, the overall timer, the cleanup and the single Finish call.
 * FetchAsync loops over redirects and returns status, body and error, and CopyBoundedAsync moves
 * the body under the size limit. Expected failures come back as an error text on the request, not
 * as an exception to the caller.
 */
using System.Net;

namespace Beadline.Engine.Net;

/// <summary>
/// A bounded GET off the main thread, into memory or into a file. Every address, the first and each
/// redirect's, must pass <see cref="Http.IsAllowed"/> before any connection is made. The connection,
/// the answer's headers and the whole body each have their own time limit, and the body its size
/// limit; a fetch into a file that fails for any reason deletes what it wrote.
/// </summary>
public static class HttpFetch
{
    /// <summary>Starts the fetch; the result arrives on the returned request (bytes empty when <paramref name="file"/> is given).</summary>
    public static HttpRequest Start(string url, HttpLimits limits, string? file = null)
    {
        var request = new HttpRequest(url);
        if (!Http.IsAllowed(url, out var why))
        {
            request.Finish(0, Array.Empty<byte>(), why);
            return request;
        }
        _ = Task.Run(() => RunAsync(request, limits, file));
        return request;
    }

    private static async Task RunAsync(HttpRequest request, HttpLimits limits, string? file)
    {
        // The connect limit belongs to the handler and varies per fetch, so each fetch builds its
        // own handler and client. Automatic redirects must stay off, or the handler would follow
        // them without the address check.
        using var handler = new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = limits.Connect };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        // This clock starts before the first connection, so it covers redirects and header waits
        // as well as the body.
        using var whole = new CancellationTokenSource(limits.Whole);
        string? failure;
        int status = 0;
        byte[] body = Array.Empty<byte>();
        try
        {
            (status, body, failure) = await FetchAsync(client, new Uri(request.url), limits, file, whole.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            failure = "timed out";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        // FetchAsync has already disposed its FileStream by now, which matters because the file
        // was opened with FileShare.None. Deleting before Finish means the partial file is dealt
        // with before the caller sees the failure.
        if (failure is not null && file is not null) TryDelete(file);
        // A body cut off at the size limit, or any other failed result, is replaced by an empty
        // array. If FetchAsync threw, status is still 0.
        request.Finish(status, failure is null ? body : Array.Empty<byte>(), failure);
    }

    private static async Task<(int, byte[], string?)> FetchAsync(HttpClient client, Uri uri, HttpLimits limits, string? file, CancellationToken whole)
    {
        for (int hop = 0; ; hop++)
        {
            // Each hop gets a fresh header limit, linked to the overall one so that whichever
            // expires first cancels the request.
            using var firstByte = CancellationTokenSource.CreateLinkedTokenSource(whole);
            firstByte.CancelAfter(limits.FirstByte);
            HttpResponseMessage response;
            try
            {
                response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, firstByte.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!whole.IsCancellationRequested)
            {
                return (0, Array.Empty<byte>(), "timed out waiting for the answer");
            }
            using (response)
            {
                int status = (int)response.StatusCode;
                // A 3xx answer without a Location header, such as 304, falls through and is
                // reported as an HTTP error.
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    // hop counts redirects already followed: with a maximum of 5, hops 0 to 4 may
                    // redirect and a redirect on hop 5 fails, so at most six requests are sent.
                    if (hop >= HttpLimits.MaxRedirects) return (status, Array.Empty<byte>(), "too many redirects");
                    // A relative Location is resolved against the current address, not the first
                    // one.
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (!Http.IsAllowed(next.AbsoluteUri, out var why)) return (status, Array.Empty<byte>(), "redirect refused: " + why);
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode) return (status, Array.Empty<byte>(), $"HTTP {status}");
                if (response.Content.Headers.ContentLength is long declared && declared > limits.MaxBytes)
                    return (status, Array.Empty<byte>(), $"answer too large ({declared} bytes)");
                // Reading uses the overall token, so a long download is not cut off by the header
                // limit.
                await using var source = await response.Content.ReadAsStreamAsync(whole).ConfigureAwait(false);
                if (file is null)
                {
                    using var buffer = new MemoryStream();
                    string? error = await CopyBoundedAsync(source, buffer, limits.MaxBytes, whole).ConfigureAwait(false);
                    return (status, buffer.ToArray(), error);
                }
                // FileMode.Create truncates an existing file. It is opened only after the status
                // and declared size pass.
                await using var target = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
                string? fileError = await CopyBoundedAsync(source, target, limits.MaxBytes, whole).ConfigureAwait(false);
                // Forces the data to disk before success is reported.
                if (fileError is null) target.Flush(flushToDisk: true);
                return (status, Array.Empty<byte>(), fileError);
            }
        }
    }

    private static async Task<string?> CopyBoundedAsync(Stream source, Stream target, long maxBytes, CancellationToken token)
    {
        var chunk = new byte[81920];
        long total = 0;
        int read;
        while ((read = await source.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            // The total includes the chunk just read and is tested before writing, so the target
            // never holds more than maxBytes.
            if (total > maxBytes) return $"answer larger than {maxBytes} bytes";
            await target.WriteAsync(chunk.AsMemory(0, read), token).ConfigureAwait(false);
        }
        return null;
    }

    /// <summary>
    /// Best effort: a failed delete is swallowed so that Finish still runs and reports the first
    /// error. File.Delete does not throw when the file itself is absent.
    /// </summary>
    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

}
