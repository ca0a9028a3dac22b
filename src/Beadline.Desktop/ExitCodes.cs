namespace Beadline.Desktop;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Another instance holds the data folder.</summary>
    public const int AlreadyRunning = 1;

    /// <summary>The command line could not be understood.</summary>
    public const int BadCommandLine = 2;

    /// <summary>An unhandled exception ended the run; a crash report was written.</summary>
    public const int Crashed = 3;

    /// <summary>
    /// Something the run needs could not be done: the data folder cannot be created or written
    /// (permissions, read-only, full disk), the saved profile cannot be read, a screenshot file.
    /// </summary>
    public const int Failed = 4;
}
