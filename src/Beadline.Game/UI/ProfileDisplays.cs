using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// Ready-made looks for the profile's displays: the coin and gem counters, the life counter with
/// its countdown and unlimited-lives mark, and the "+5" heart that pops up when lives come back.
/// </summary>
public static class ProfileDisplays
{
    private static readonly Vector2 BarSize = new(300f, 76f);

    /// <summary>
    /// A balance counter for <paramref name="type"/> (<see cref="ItemType.Coin"/> or <see cref="ItemType.Gem"/>):
    /// icon, number in the child "Text", and the touch area "ClickRigion" over it all.
    /// </summary>
    public static AccountShow AccountBar(Transform parent, ItemType type, Vector2 position)
    {
        string icon = type == ItemType.Gem ? "ui/gem" : "ui/coin";
        var (bar, _, text) = UiKit.CounterBar(type == ItemType.Gem ? "Gem" : "Coin", parent, icon, BarSize, position);
        text.text = string.Empty;
        var touch = UiKit.Fill("ClickRigion", bar.transform).gameObject;
        var area = touch.AddComponent<Image>();
        area.color = Color.white.WithAlpha(0f);
        touch.AddComponent<Button>().transition = SelectableTransition.None;
        var show = bar.gameObject.AddComponent<AccountShow>();
        show.accountType = type;
        return show;
    }

    /// <summary>
    /// The life counter: a heart with the number of lives (or the unlimited mark while lives are
    /// unlimited) and the refill countdown beside it. <paramref name="lives"/> gets the number text,
    /// kept up to date by its owner.
    /// </summary>
    public static LifeTimeText LifeBar(Transform parent, Vector2 position, out Text lives)
    {
        var (bar, heart, timer) = UiKit.CounterBar("Life", parent, "ui/heart", BarSize, position, 104f);
        timer.text = string.Empty;
        lives = UiKit.Label("LifeNum", heart.transform, string.Empty, 44, new Vector2(0f, 4f), new Vector2(100f, 70f),
            outline: UiKit.ButtonOutline("red"));
        var infinity = UiKit.Picture("Ultimate", heart.transform, "ui/infinity", new Vector2(0f, 4f), new Vector2(66f, 66f));
        infinity.gameObject.SetActive(false);
        var display = bar.gameObject.AddComponent<LifeTimeText>();
        display.text = timer;
        display.ultimate = infinity.gameObject;
        display.lifeNum = lives.gameObject;
        return display;
    }

    /// <summary>A "+5" heart that pops up and rises where it is created.</summary>
    public static GameObject HeartTemplate(string amount = "+5")
    {
        var root = GameObject.CreateTemplate("Heart", ui: true);
        root.rectTransform!.sizeDelta = new Vector2(200f, 200f);
        UiKit.Picture("Image", root.transform, "ui/heart", size: new Vector2(200f, 200f));
        UiKit.Label("Text", root.transform, amount, 78, new Vector2(0f, 10f), new Vector2(190f, 110f), outline: UiKit.ButtonOutline("red"));
        root.AddComponent<HeartPopup>();
        return root;
    }
}
