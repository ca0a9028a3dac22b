using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The booster purchase panel the booster bar opens for a booster the player has none of: one
/// free by video (a few per level run, then that booster is pressed on the bar), one or three for
/// coins. Bought boosters fly from their offer to the booster's button on the bar.
/// </summary>
public sealed class PropsPanel : PanelBase
{
    public const string AdsPlacement = AdsManager.Booster;
    public const string FreeBundle = "Bundle0", OneBundle = "Bundle1", ThreeBundle = "Bundle2";
    public const string ItemName = "Item", BuyName = "BtnBuy", TextName = "Text";

    /// <summary>Free-by-video limits shown on the free buttons, by group.</summary>
    public static ReadOnlySpan<int> FreeLimits => [5, 3, 2, 2];

    /// <summary>The item groups: lightning, hammer, twister, meteorite.</summary>
    public List<GameObject> boosterItems = new();

    /// <summary>The booster's button on the booster bar (item type − 4).</summary>
    public int boosterIndex;

    public ItemType buyType = ItemType.BoosterLightning;

    /// <summary>An item is flying.</summary>
    public bool tweening;

    private int group;

    protected override void Init()
    {
        for (int k = 0; k < boosterItems.Count; k++)
        {
            var items = boosterItems[k].transform;
            Buy(items, FreeBundle)?.onClick.AddListener(OnClickFree);
            Buy(items, OneBundle)?.onClick.AddListener(() => OnClickBuy(OneBundle));
            Buy(items, ThreeBundle)?.onClick.AddListener(() => OnClickBuy(ThreeBundle));
        }
    }

    /// <summary>Purchase group of a booster: lightning 0, hammer 1, twister 2, meteorite 3; −1 for other items.</summary>
    public static int GroupOf(ItemType itemType) => itemType switch
    {
        ItemType.BoosterLightning => 0,
        ItemType.BoosterHammer => 1,
        ItemType.BoosterTwister => 2,
        ItemType.BoosterMeteorolite => 3,
        _ => -1,
    };

    /// <summary>Shows the offers of <paramref name="itemType"/>.</summary>
    public void ShowBooster(ItemType itemType)
    {
        buyType = itemType;
        group = GroupOf(itemType);
        boosterIndex = (int)itemType - (int)ItemType.BoosterLaser;
        for (int k = 0; k < boosterItems.Count; k++) boosterItems[k].SetActive(k == group);
        Refresh();
    }

    /// <summary>Updates the free buttons: their counters, and disabled once none is left.</summary>
    public void Refresh()
    {
        for (int k = 0; k < boosterItems.Count; k++)
        {
            int left = HudLinks.BoosterAdsCount(k);
            if (Buy(boosterItems[k].transform, FreeBundle) is not { } button) continue;
            button.interactable = left > 0;
            if (button.transform.Find(TextName)?.gameObject.GetComponent<Text>() is { } label)
                label.text = UiKit.Term("Free", "Free") + "(" + left.ToString(CultureInfo.InvariantCulture) + "/" +
                    FreeLimits[Math.Min(k, FreeLimits.Length - 1)].ToString(CultureInfo.InvariantCulture) + ")";
        }
    }

    /// <summary>One booster for a rewarded video; the booster is then pressed on the bar.</summary>
    public void OnClickFree()
    {
        if (tweening || isClosing) return;
        RewardVideo.Show(OnFreeWatched, AdsPlacement);
    }

    /// <summary>One or three boosters for the price on the bundle's button.</summary>
    public void OnClickBuy(string bundle)
    {
        if (isClosing || User.get_instance() is not { } user || group < 0) return;
        var button = Buy(boosterItems[group].transform, bundle);
        var tag = button?.gameObject.GetComponent<PriceTag>();
        int price = tag?.price ?? 0, count = tag?.count ?? (bundle == ThreeBundle ? 3 : 1);
        if (user.Coin < price)
        {
            NotifyPanel.ShowTerm("Notify_Coin");
            SoundManager.PlayFailure();
            return;
        }
        user.AddBooster(buyType, count, Source());
        user.AddCoin(-price);
        StartCoroutine(FlyItems(bundle, count));
        SoundManager.PlayEffect("props");
        AnalyticsManager.SpendResource(price, "Coin", "BuyBooster");
    }

    private void OnFreeWatched()
    {
        if (IsDestroyed() || User.get_instance() is not { } user) return;
        user.AddBooster(buyType, 1, Source());
        StartCoroutine(FlyItems(OneBundle, 1));
        SoundManager.PlayEffect("props");
        HudLinks.LowerBoosterAdsCount(group);
        Refresh();
        int press = boosterIndex;
        Tweens.DelayedCall(0.7f, Close);
        Tweens.DelayedCall(0.8f, () => HudLinks.PressBooster(press));
    }

    private IEnumerator FlyItems(string bundle, int count)
    {
        if (group < 0) yield break;
        var offer = boosterItems[group].transform.Find(bundle);
        var item = offer?.Find(ItemName)?.gameObject;
        var from = offer?.Find(BuyName);
        var bar = GameUI.get_instance()?.transform.Find(GameUI.BoostersName);
        if (item is null || from is null) yield break;
        var target = bar is not null && boosterIndex >= 0 && boosterIndex < bar.childCount ? bar.GetChild(boosterIndex).position : from.position;
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(0.2f);
            Fly(item, from.position, target);
        }
    }

    private void Fly(GameObject item, Vector3 from, Vector3 to)
    {
        var go = Instantiate(item, transform);
        var t = go.transform;
        t.position = from;
        t.localScale = Vector3.Zero;
        tweening = true;
        var seq = Tweens.Sequence();
        seq.Append(t.DOScale(1.5f, 0.3f).SetEase(Ease.OutBack));
        seq.Append(t.DOMove(to, 0.4f).SetEase(Ease.InQuad));
        seq.Join(t.DOScale(0.3f, 0.4f));
        seq.OnComplete(() =>
        {
            tweening = false;
            Destroy(go);
        });
    }

    private static string Source() => "Level_" + GameUI.CurrentLevel.ToString(CultureInfo.InvariantCulture);

    private static Button? Buy(Transform items, string bundle) => items.Find(bundle + "/" + BuyName)?.gameObject.GetComponent<Button>();
}
