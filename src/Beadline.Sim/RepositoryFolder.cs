namespace Beadline.Sim;

/// <summary>Finds the repository (the folder holding Beadline.slnx) from the current directory upwards.</summary>
public static class RepositoryFolder
{
    public static string? Find(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Beadline.slnx"))) return dir.FullName;
        }
        return null;
    }
}
