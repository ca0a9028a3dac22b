namespace Beadline.Boot;

/// <summary>
/// The content server's answer to one pack's question. <c>sha256</c> (lower-case hex) and
/// <c>size</c> (bytes) are optional: when given, the downloaded pack must match them.
/// </summary>
public sealed class ResponseStruct
{
    public bool needUpdate;
    public string url = string.Empty;
    public int dataVersion;
    public string? sha256;
    public long? size;
}
