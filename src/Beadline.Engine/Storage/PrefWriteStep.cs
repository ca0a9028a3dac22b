namespace Beadline.Engine.Storage;

/// <summary>
/// The points of a <see cref="FilePrefBackend"/> write, in order. Tests hook in after each one to
/// simulate a crash there and check that the next load still finds a complete state.
/// </summary>
internal enum PrefWriteStep
{
    /// <summary>Half of the new content is in the temporary file.</summary>
    TempPartlyWritten,

    /// <summary>The temporary file holds the whole new content and is flushed to disk.</summary>
    TempFlushed,

    /// <summary>The current file has been renamed to the backup (skipped when there was none).</summary>
    CurrentMovedToBackup,

    /// <summary>The temporary file has been renamed to the current file.</summary>
    TempMovedToCurrent,
}
