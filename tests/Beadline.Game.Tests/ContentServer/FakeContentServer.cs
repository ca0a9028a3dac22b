using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Beadline.Game.Tests.ContentServer;

/// <summary>
/// A loopback server on a free port whose answers a test chooses per path, recording every
/// request's path and query; used to play a content server that misbehaves.
/// </summary>
public sealed class FakeContentServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, RequestDelegate> routes = new(StringComparer.Ordinal);

    public FakeContentServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(context =>
        {
            Requests.Enqueue(context.Request.Path + context.Request.QueryString);
            if (routes.TryGetValue(context.Request.Path, out var route)) return route(context);
            context.Response.StatusCode = 404;
            return Task.CompletedTask;
        });
        app.StartAsync().GetAwaiter().GetResult();
        Address = Beadline.ContentServer.ContentServerApp.Address(app);
    }

    public string Address { get; }

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Released when the test ends, for answers that hang.</summary>
    public CancellationTokenSource Ending { get; } = new();

    public void Map(string path, RequestDelegate answer) => routes[path] = answer;

    public async ValueTask DisposeAsync()
    {
        await Ending.CancelAsync();
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2))) await app.StopAsync(stop.Token);
        await app.DisposeAsync();
        Ending.Dispose();
    }
}
