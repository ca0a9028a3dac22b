namespace Beadline.ContentServer;

/// <summary>A missing or unreadable command-line option.</summary>
public sealed class CommandOptionException(string message) : Exception(message);
