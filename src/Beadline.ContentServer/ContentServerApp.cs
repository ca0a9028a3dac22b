using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;

namespace Beadline.ContentServer;

/// <summary>
/// The content server: <c>/config</c> answers from the manifests of a pack folder, <c>/packs/…</c>
/// serves the pack files (length, ETag, ranges). It keeps no state between requests, so copies of
/// it behind a load balancer or a CDN answer alike. One log line per request.
/// </summary>
public static class ContentServerApp
{
    public const string PacksPath = "/packs";

    /// <summary>Builds the server on <paramref name="urls"/> (port 0 picks a free one); <paramref name="publicUrl"/> is the address pack links start with, else the request's own host.</summary>
    public static WebApplication Build(string root, string urls, string? publicUrl, TextWriter requestLog)
    {
        var folder = new PackFolder(root);
        Directory.CreateDirectory(folder.PacksRoot);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(urls);
        var app = builder.Build();
        var log = new RequestLog(requestLog);
        app.Lifetime.ApplicationStopped.Register(() => log.DisposeAsync().AsTask().Wait());
        app.Use(async (context, next) =>
        {
            var watch = Stopwatch.StartNew();
            await next(context).ConfigureAwait(false);
            log.Write(string.Create(CultureInfo.InvariantCulture,
                $"{DateTime.UtcNow:O} {context.Request.Method} {context.Request.Path}{context.Request.QueryString} {context.Response.StatusCode} {watch.Elapsed.TotalMilliseconds:0.0}ms"));
        });
        app.UseExceptionHandler(failed => failed.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return context.Response.WriteAsJsonAsync(new ErrorAnswer("internal error"));
        }));
        var types = new FileExtensionContentTypeProvider();
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(folder.PacksRoot),
            RequestPath = PacksPath,
            ContentTypeProvider = types,
        });
        app.MapGet("/config", (HttpContext context) => ConfigAnswer.For(context, folder, publicUrl));
        return app;
    }

    /// <summary>The address a started server listens on.</summary>
    public static string Address(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
}
