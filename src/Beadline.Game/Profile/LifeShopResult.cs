namespace Beadline.Profile;

/// <summary>What a buy-life press came to.</summary>
public enum LifeShopResult
{
    /// <summary>Lives were bought with coins.</summary>
    Bought,

    /// <summary>A rewarded video is showing; the lives come when it is watched to the end.</summary>
    AdvertShown,

    /// <summary>Lives are full (or unlimited): nothing changed.</summary>
    LifeFull,

    /// <summary>Too few coins: nothing changed.</summary>
    NotEnoughCoin,

    /// <summary>No rewarded video is ready: nothing changed.</summary>
    AdsNotReady,
}
