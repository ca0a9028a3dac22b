using Beadline.Engine;

namespace Beadline.Platform;

/// <summary>
/// Where the game reaches the advert service: the component of the loaded scenes that offers it
/// (the scene's <see cref="AdsManager"/>), or, while there is none, a
/// <see cref="NoAdsManager"/>. Nothing is installed into a static slot, so an advert service goes
/// with the objects that carry it.
/// </summary>
public static class Ads
{
    private static readonly NoAdsManager none = new();

    /// <summary>The advert service of the loaded scenes, or one that never has a video.</summary>
    public static IAdsManager Manager => Object.FindObjectOfType<IAdsManager>() ?? none;
}
