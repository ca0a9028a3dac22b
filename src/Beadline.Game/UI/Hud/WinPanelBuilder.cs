using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.UI;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.UI.Hud;

/// <summary>
/// The "GameWinPanel" template: a parchment window with the level on its ribbon ("Win/LevelText"),
/// three star sockets in an arc over turning light rays (the stars pop in by the "win01" …
/// "win04" animation), the score, the "+5" heart, the bank cat with its coin count and the bank
/// bar (both hidden until the bank fills), the scarab streak (hidden), and the next button.
/// </summary>
public static class WinPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1100f, 820f);
    private static readonly (Vector2 At, float Size, float Tilt)[] Sockets = { (new(-270f, 150f), 190f, 14f), (new(0f, 200f), 240f, 0f), (new(270f, 150f), 190f, -14f) };

    /// <summary>Length of the star animations; star k pops in 0.7 + 0.4 k seconds in, with its burst.</summary>
    public const float StarClipSeconds = 2f;

    /// <summary>Height of the bank bar's row in the window: between the score and the next button, clear of both.</summary>
    private const float BankRow = -176f;

    /// <summary>x of the columns left and right of the stars that hold the scarab streak.</summary>
    private const float ScarabColumn = 450f;

    public static GameObject Build()
    {
        var art = ArtLibrary.Shared;
        var panel = PanelStyle.Create<GameWinPanel>("GameWinPanel", WindowSize, title: null);
        var win = panel.transform.Find("Win")!;
        win.Find("BtnClose")!.gameObject.SetActive(false);
        var ribbon = UiKit.Picture("Ribbon", win, "ui/ribbon", size: new Vector2(760f, UiFrameArt.RibbonHeight));
        UiKit.Anchor(ribbon.rectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, 62f));
        var level = UiKit.Label("LevelText", win, "Level 1", 64, Vector2.Zero, new Vector2(520f, 90f), UiKit.Light, Palette.ToColor(UiFrameArt.RibbonDeep));
        // Where the ribbon's own title would sit: its band's middle.
        UiKit.Anchor(level.rectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, 62f - UiFrameArt.RibbonHeight / 2f + 16f + 45f));

        var stars = UiKit.Node("Stars", win, new Vector2(900f, 360f), new Vector2(0f, 0f));
        var rays = UiKit.Picture("Rays", stars, HudFrameArt.Rays, new Vector2(0f, 190f), new Vector2(560f, 560f));
        rays.color = new Engine.Rendering.Color(1f, 0.92f, 0.55f, 0.55f);
        for (int i = 0; i < Sockets.Length; i++)
        {
            var (at, size, tilt) = Sockets[i];
            var holder = UiKit.Picture("Holder" + i.ToString(CultureInfo.InvariantCulture), stars, HudFrameArt.StarSlot, at, new Vector2(size, size));
            holder.rectTransform!.localEulerAngles = new Vector3(0f, 0f, tilt);
            var star = UiKit.Picture("Star", holder.transform, HudFrameArt.BigStar, size: new Vector2(size * 1.08f, size * 1.08f));
            panel.stars.Add(star);
        }
        panel.starAnimation = StarClips(stars.gameObject);

        UiKit.Caption("TxtScoreTitle", win, UiKit.Term("Score", "Score"), 46, new Vector2(0f, 10f), new Vector2(400f, 60f));
        panel.txtScore = HudKit.GoldLabel("TxtScore", win, "0", 96, new Vector2(0f, -66f), new Vector2(600f, 120f));

        var heart = UiKit.Picture("Heart", win, "ui/heart", new Vector2(-390f, -60f), new Vector2(150f, 150f));
        UiKit.Label(GameWinPanel.HeartTextName, heart.transform, string.Empty, 58, new Vector2(0f, 8f), new Vector2(150f, 90f), outline: UiKit.ButtonOutline("red"));
        panel.heart = heart.gameObject;

        BuildBank(panel, win);
        BuildScarab(panel, win);
        for (int w = 1; w <= ScarabBadgeArt.Steps; w++) panel.scarabSprites.Add(art.Get(ScarabBadgeArt.Name(w)));

        var next = UiKit.BigButton("BtnNext", win, "green", new Vector2(400f, 150f), new Vector2(0f, -314f));
        UiKit.Label("Text", UiKit.FaceOf(next), UiKit.Term("Next", "Next"), 64, new Vector2(-30f, 2f), new Vector2(240f, 100f), outline: UiKit.ButtonOutline("green"));
        UiKit.Picture("Icon", UiKit.FaceOf(next), HudIconArt.Next, new Vector2(110f, 2f), new Vector2(86f, 86f));
        panel.btnNext = next;

        panel.starEffect = HudEffects.StarEffect(art);
        panel.coin = CoinTemplate();
        return panel.gameObject;
    }

    /// <summary>The star animations: "win01" pops in three stars … "win03" one; "win04" only shakes the empty sockets.</summary>
    private static AnimationPlayer StarClips(GameObject stars)
    {
        var player = stars.AddComponent<AnimationPlayer>();
        for (int earned = 3; earned >= 0; earned--)
        {
            var parts = new List<Action<AnimationContext>> { SpinZ("Rays", 30f) };
            for (int k = 0; k < earned; k++)
            {
                float from = (0.7f + 0.4f * k) / StarClipSeconds - 0.06f;
                parts.Add(PopIn("Holder" + k.ToString(CultureInfo.InvariantCulture) + "/Star"));
                parts[^1] = Segment(from, from + 0.18f, parts[^1]);
            }
            if (earned == 0) parts.Add(Segment(0.3f, 0.6f, Shake("Holder1", 8f)));
            player.AddClip(new AnimationClipDef(GameWinPanel.StarAnimationName(earned), StarClipSeconds, false, parts.ToArray()));
        }
        return player;
    }

    private static void BuildBank(GameWinPanel panel, Transform win)
    {
        // The cat first sits at the right, then settles on the left end of the bank bar's row.
        var cat = UiKit.Node("CatWin", win, new Vector2(400f, 400f), new Vector2(300f, BankRow));
        UiKit.Picture(GameWinPanel.CatName, cat, HudPictureArt.Cat, size: new Vector2(260f, 260f));
        var coins = UiKit.Node("Coins", cat, new Vector2(240f, 80f), new Vector2(0f, 170f));
        UiKit.Picture("Icon", coins, "ui/coin", new Vector2(-80f, 0f), new Vector2(70f, 70f));
        panel.textCoin = HudKit.GoldLabel("TextCoin", coins, "0", 60, new Vector2(30f, 2f), new Vector2(180f, 80f));
        panel.catWin = cat.gameObject;
        cat.gameObject.SetActive(false);

        var bar = HudKit.ProgressBar("BankBar", win, new Vector2(520f, 54f), new Vector2(0f, BankRow), HudFrameArt.FillGold);
        var rt = (RectTransform)bar.transform;
        rt.pivot = new Vector2(0f, 0.5f);
        UiKit.Picture("Cat", rt, HudPictureArt.Cat, new Vector2(-260f, 4f), new Vector2(110f, 110f));
        panel.textProgress = UiKit.Label("TextProgress", rt, "0/600", 40, new Vector2(20f, 2f), new Vector2(400f, 54f));
        panel.slider = bar;
        bar.gameObject.SetActive(false);
    }

    private static void BuildScarab(GameWinPanel panel, Transform win)
    {
        // The streak's badge button and its marks stand in the two free columns beside the stars,
        // clear of the side stars, the heart and the bank animation below them, and inside the frame.
        var scarab = UiKit.Node("Scarab", win, new Vector2(116f, 116f), new Vector2(ScarabColumn, 194f)).gameObject.AddComponent<Image>();
        scarab.preserveAspect = true;
        scarab.raycastTarget = true;
        scarab.gameObject.AddComponent<Button>().targetGraphic = scarab;
        scarab.gameObject.SetActive(false);
        panel.scarab = scarab;

        // The icon is shown at its native size, so the holder is scaled to fit the column.
        var holder = UiKit.Node("ScarabStreak", win, new Vector2(150f, 240f), new Vector2(-ScarabColumn, 170f));
        holder.localScale = new Vector3(0.8f, 0.8f, 1f);
        panel.scarabIcon = UiKit.Node("ScarabIcon", holder, new Vector2(100f, 100f), new Vector2(0f, 30f)).gameObject.AddComponent<Image>();
        panel.scarabIcon.preserveAspect = true;
        // Three grey slots under the marks, so the streak reads as so many of three.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(-52f + 52f * i, -90f);
            UiKit.Picture("Slot" + i.ToString(CultureInfo.InvariantCulture), holder, "ui/star_gray", at, new Vector2(48f, 48f));
            panel.scarabProgresses.Add(UiKit.Picture("Mark" + i.ToString(CultureInfo.InvariantCulture), holder, "ui/star", at, new Vector2(48f, 48f)).gameObject);
        }
        holder.gameObject.SetActive(false);
    }

    private static GameObject CoinTemplate()
    {
        var root = GameObject.CreateTemplate("Coin", ui: true);
        root.rectTransform!.sizeDelta = new Vector2(70f, 70f);
        UiKit.Picture("Image", root.transform, "ui/coin", size: new Vector2(70f, 70f));
        return root;
    }
}
