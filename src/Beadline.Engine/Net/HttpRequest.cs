using Beadline.Engine.Routines;

namespace Beadline.Engine.Net;

/// <summary>
/// One HTTP GET running off the main thread. Game code polls <see cref="isDone"/> (or yields the
/// request from a routine) and reads the result on the main thread; nothing calls back into game
/// code from the worker thread.
/// </summary>
public sealed class HttpRequest : CustomYieldInstruction
{
    private volatile bool done;

    internal HttpRequest(string url) => this.url = url;

    public string url { get; }

    public bool isDone => done;

    /// <summary>Null on success; otherwise why the request failed (network, time-out, size, HTTP status).</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status code, or 0 when no answer arrived.</summary>
    public int responseCode { get; private set; }

    public byte[] bytes { get; private set; } = Array.Empty<byte>();

    public string text => System.Text.Encoding.UTF8.GetString(bytes);

    public override bool keepWaiting => !done;

    internal void Finish(int status, byte[] body, string? failure)
    {
        responseCode = status;
        bytes = body;
        error = failure;
        done = true;
    }
}
