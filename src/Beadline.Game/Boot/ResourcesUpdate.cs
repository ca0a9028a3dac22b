namespace Beadline.Boot;

// The remote content update. This part holds the pack vocabulary; the update itself is
// written in another part of the class.
public partial class ResourcesUpdate
{
    /// <summary>The three content packs the update checks and downloads.</summary>
    public enum AssetType
    {
        Level = 0,
        Path = 1,
        Config = 2,
    }
}
