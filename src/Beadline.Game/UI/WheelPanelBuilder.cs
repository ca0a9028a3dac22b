using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The "WheelPanel" template: a blue window holding the wheel (its disc "Wheel" with each sector's
/// reward drawn on it, turning under the fixed pointer and hub) and the green spin button with the
/// video mark and the wheel timer's status.
/// </summary>
public static class WheelPanelBuilder
{
    private const float DiscSide = 600f;

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<WheelPanel>("WheelPanel", new Vector2(900f, 980f), UiKit.Term("Wheel_Title", "Lucky wheel"), blue: true);
        var win = panel.transform.Find("Win")!;
        var disc = UiKit.Picture("Wheel", win, WheelArt.Disc, new Vector2(0f, 90f), new Vector2(DiscSide, DiscSide));
        for (int i = 0; i < WheelArt.Sectors; i++) Sector(disc.rectTransform!, i, WheelPanel.SectorRewards[i]);
        UiKit.Picture("Hub", win, WheelArt.Hub, new Vector2(0f, 90f), new Vector2(130f, 130f));
        UiKit.Picture("Pointer", win, WheelArt.Pointer, new Vector2(0f, 90f + DiscSide / 2f - 10f), new Vector2(96f, 122f));

        var spin = UiKit.BigButton("BtnSpin", win, "green", new Vector2(460f, 140f), new Vector2(0f, -340f));
        UiKit.Picture("Video", UiKit.FaceOf(spin), "ui/icon_video", new Vector2(-165f, 0f), new Vector2(80f, 80f));
        panel.txtSpin = UiKit.Label("Text", UiKit.FaceOf(spin), string.Empty, 48, new Vector2(40f, 2f), new Vector2(330f, 90f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnSpin = spin;
        panel.wheel = disc.rectTransform;
        panel.spinSound = panel.gameObject.AddComponent<AudioSource>();
        return panel.gameObject;
    }

    // A sector's reward, centred i × 45° clockwise from the top and turned to read from the hub outwards.
    private static void Sector(RectTransform disc, int i, Reward reward)
    {
        float bearing = i * 45f * MathF.PI / 180f, radius = DiscSide / 2f * WheelArt.IconRadius;
        var node = UiKit.Node("Sector" + i.ToString(CultureInfo.InvariantCulture), disc, new Vector2(130f, 170f),
            new Vector2(MathF.Sin(bearing) * radius, MathF.Cos(bearing) * radius));
        node.localEulerAngles = new Vector3(0f, 0f, -i * 45f);
        UiKit.Picture("Icon", node, RewardIconArt.Icon((int)reward.itemType), new Vector2(0f, 20f), new Vector2(96f, 96f));
        string count = reward.itemType == ItemType.LifeTime ? RewardGrant.LifeTimeText(reward.num) : "x" + reward.num.ToString(CultureInfo.InvariantCulture);
        UiKit.Label("Text", node, count, 34, new Vector2(0f, -50f), new Vector2(130f, 44f));
    }
}
