using Beadline.Core;

namespace Beadline.Platform;

/// <summary>
/// Where the game reaches the advert service. Until the platform bridge installs its own,
/// <see cref="Manager"/> is a <see cref="NoAdsManager"/>; a fresh engine context restores that.
/// </summary>
public static class Ads
{
    static Ads() => GameContext.Track(static () => Manager = new NoAdsManager());

    public static IAdsManager Manager { get; set; } = new NoAdsManager();
}
