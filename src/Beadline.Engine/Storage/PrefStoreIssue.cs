namespace Beadline.Engine.Storage;

/// <summary>Something about the saved store the player should be told on screen, not only in the log.</summary>
public enum PrefStoreIssue
{
    /// <summary>The save was damaged and set aside; the previous copy (its backup) was loaded instead.</summary>
    RestoredFromBackup,

    /// <summary>Some values of the save could not be read and are back at their defaults; a copy of the file was kept.</summary>
    ValuesReset,

    /// <summary>The save was damaged and set aside, and no usable copy was left: the store starts empty.</summary>
    StartedAfresh,

    /// <summary>Changes could not be written because the disk is full; they stay pending and are retried.</summary>
    SaveFailedDiskFull,

    /// <summary>Changes could not be written for another reason (permissions, a read-only folder); they are retried.</summary>
    SaveFailed,
}
