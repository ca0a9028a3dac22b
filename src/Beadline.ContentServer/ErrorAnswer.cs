namespace Beadline.ContentServer;

/// <summary>The body of a refused request: a short reason, never a stack.</summary>
public sealed record ErrorAnswer(string error);
