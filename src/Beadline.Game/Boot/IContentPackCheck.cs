namespace Beadline.Boot;

/// <summary>
/// Decides whether a downloaded pack may be installed: the readers of its entries live above the
/// start-up layer, so the one who creates the updater hands it the check.
/// </summary>
public interface IContentPackCheck
{
    /// <summary>The problems of <paramref name="pack"/> as a replacement for <paramref name="shipped"/>; empty when it is fit.</summary>
    List<string> Problems(ContentPack pack, ContentPack? shipped);
}
