namespace Beadline.Boot;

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
