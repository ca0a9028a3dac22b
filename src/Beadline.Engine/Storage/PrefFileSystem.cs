/*
 * Passes storage calls straight on through one shared, stateless instance, catching no exceptions.
 */
namespace Beadline.Engine.Storage;

/// <summary>The real file system behind a <see cref="FilePrefBackend"/>.</summary>
internal sealed class PrefFileSystem : IPrefFileSystem
{
    public static readonly PrefFileSystem Instance = new();

    private PrefFileSystem()
    {
    }

    /// <summary>
    /// Also true for a folder, unlike File.Exists.
    /// </summary>
    public bool Exists(string path) => System.IO.Path.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// Empties an existing file; the caller must dispose the stream to release its exclusive hold.
    /// </summary>
    public FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    /// <summary>
    /// Throws IOException if the target already exists.
    /// </summary>
    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public void FlushFolder(string folder) => FolderSync.Flush(folder);
}
