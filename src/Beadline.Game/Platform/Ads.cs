using System.Diagnostics.CodeAnalysis;
using Beadline.Core;

namespace Beadline.Platform;

/// <summary>
/// Where the game reaches the advert service: the scene's <see cref="AdsManager"/> fills
/// <see cref="Manager"/> while it lives; with none, a <see cref="NoAdsManager"/> answers that no
/// video is ready. A fresh engine context empties it.
/// </summary>
public static class Ads
{
    private static readonly NoAdsManager none = new();
    private static IAdsManager? current;

    static Ads() => GameContext.Track(static () => current = null);

    [AllowNull]
    public static IAdsManager Manager
    {
        get => current ?? none;
        set => current = value;
    }
}
