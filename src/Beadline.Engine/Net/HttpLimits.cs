namespace Beadline.Engine.Net;

/// <summary>
/// Bounds of one fetch: how long to wait for a connection, for the answer's first byte (its
/// headers) and for the whole body, and how many body bytes to accept.
/// </summary>
public sealed record HttpLimits(TimeSpan Connect, TimeSpan FirstByte, TimeSpan Whole, long MaxBytes)
{
    /// <summary>Most redirects followed before the fetch gives up.</summary>
    public const int MaxRedirects = 5;
}
