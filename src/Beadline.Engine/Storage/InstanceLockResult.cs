namespace Beadline.Engine.Storage;

/// <summary>How an attempt to take a data folder's <see cref="InstanceLock"/> ended.</summary>
public enum InstanceLockResult
{
    Acquired,

    /// <summary>Another running instance holds the lock.</summary>
    HeldElsewhere,

    /// <summary>The folder cannot be used: it cannot be created or written (permissions, read-only, full disk).</summary>
    FolderUnusable,
}
