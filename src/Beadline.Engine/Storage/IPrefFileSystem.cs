namespace Beadline.Engine.Storage;

/// <summary>
/// The file operations of a <see cref="FilePrefBackend"/>, so tests can make one of them fail the
/// way a real disk does (permission denied, disk full) and see the order they run in.
/// </summary>
internal interface IPrefFileSystem
{
    /// <summary>True when something (a file, or anything else) stands at <paramref name="path"/>.</summary>
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates a file for writing.</summary>
    FileStream Create(string path);

    void Move(string from, string to, bool overwrite);

    void Copy(string from, string to);

    /// <summary>Makes the renames inside <paramref name="folder"/> durable (a no-op where the platform has no such call).</summary>
    void FlushFolder(string folder);
}
