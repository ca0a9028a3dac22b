namespace Beadline.ContentServer;

/// <summary>The answer to one pack's question, as the game reads it.</summary>
public sealed record UpdateAnswer(bool needUpdate, string url, int dataVersion, long? size, string? sha256);
