namespace Beadline.Desktop;

/// <summary>A command line that cannot be run; the message says what is wrong in words for the user.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
