/*
 * Exercises the Http client against a small HttpListener server on a loopback port. The
 * constructor starts the listener and an accept loop, which hands each request to its own task,
 * and the reply depends on the path alone. Tests start a request with Http.Get and block in Wait
 * until it is done. Dispose stops the listener, and that is what ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using Beadline.Engine.Net;

namespace Beadline.Engine.Tests.Net;

public sealed class HttpTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;
    private readonly Task serving;

    public HttpTests()
    {
        int port = FreePort();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The number has to be read while the
    /// socket is bound, and the socket released before HttpListener can take the port.
    /// </summary>
    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending call throw, so this return is the loop's
                // normal end and lets Dispose's wait finish.
                return;
            }
            // Not awaited, so a slow reply does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(ctx));
        }
    }

    private static async Task AnswerAsync(HttpListenerContext ctx)
    {
        try
        {
            var path = ctx.Request.Url!.AbsolutePath;
            byte[] body = path switch
            {
                "/big" => new byte[5000],
                "/slow" => await Slow(),
                _ => "{\"ok\":true}"u8.ToArray(),
            };
            ctx.Response.StatusCode = path == "/missing" ? 404 : 200;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            // The client gave up (time-out test) or the listener was stopped.
        }
    }

    private static async Task<byte[]> Slow()
    {
        // Far longer than the 200 ms the time-out test allows, so the client has to give up first.
        await Task.Delay(1500);
        return new byte[1];
    }

    private static HttpRequest Wait(HttpRequest r)
    {
        // Polls for at most 500 × 10 ms, about 5 s, so a stuck request fails the test instead of
        // hanging it.
        for (int i = 0; i < 500 && !r.isDone; i++) Thread.Sleep(10);
        Assert.True(r.isDone, "request did not finish");
        return r;
    }

    [Fact]
    public void Get_reads_the_body_and_reports_http_errors()
    {
        var ok = Wait(Http.Get(prefix + "config"));
        Assert.Null(ok.error);
        Assert.Equal(200, ok.responseCode);
        Assert.Equal("{\"ok\":true}", ok.text);

        var missing = Wait(Http.Get(prefix + "missing"));
        Assert.Equal(404, missing.responseCode);
        Assert.Equal("HTTP 404", missing.error);
    }

    [Fact]
    public void Size_and_time_bounds_fail_the_request()
    {
        // The reply is 5000 bytes against a limit of 1000; no partial body may be left in bytes.
        var big = Wait(Http.Get(prefix + "big", maxBytes: 1000));
        Assert.NotNull(big.error);
        Assert.Empty(big.bytes);

        var slow = Wait(Http.Get(prefix + "slow", timeout: TimeSpan.FromMilliseconds(200)));
        Assert.Equal("timed out", slow.error);
    }

    [Theory]
    [InlineData("http://example.com/config", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("not a url", false)]
    [InlineData("https://example.com/config", true)]
    [InlineData("http://127.0.0.1:5000/config", true)]
    [InlineData("http://localhost:5000/config", true)]
    [InlineData("http://[::1]:5000/config", true)]
    public void Only_https_or_loopback_http_is_allowed(string url, bool allowed)
    {
        Assert.Equal(allowed, Http.IsAllowed(url, out _));
        // There is no Wait here: a refused URL must carry its error as soon as Get returns.
        if (!allowed) Assert.NotNull(Http.Get(url).error);
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        serving.Wait(2000);
    }
}
