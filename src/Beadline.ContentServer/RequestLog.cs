using System.Threading.Channels;

namespace Beadline.ContentServer;

/// <summary>
/// The one line per request, written by a background task so that requests never wait on the
/// console; lines keep their order.
/// </summary>
public sealed class RequestLog : IAsyncDisposable
{
    private readonly Channel<string> lines = Channel.CreateUnbounded<string>();
    private readonly Task writer;

    public RequestLog(TextWriter target) => writer = Task.Run(async () =>
    {
        await foreach (var line in lines.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            target.WriteLine(line);
            if (lines.Reader.Count == 0) target.Flush();
        }
    });

    public void Write(string line) => lines.Writer.TryWrite(line);

    public async ValueTask DisposeAsync()
    {
        lines.Writer.TryComplete();
        await writer.ConfigureAwait(false);
    }
}
