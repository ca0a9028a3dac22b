using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Play;

namespace Beadline.UI;

/// <summary>
/// The goal dialog that slides over the level as it starts: one display per goal, indexed by the
/// level's goal type, each a band across the screen made of its "Left" and "Right" halves. A
/// collect level shows the target's picture and "x " + the number to collect; a time level its
/// time as minutes and seconds.
/// </summary>
public sealed class TargetPanel : Behaviour
{
    public const string LeftName = "Left", RightName = "Right";
    public const float BandHeight = 218f;

    /// <summary>One display per goal: 0 time, 1 collect, 2 clear all, 3 boss.</summary>
    public List<GameObject> targetRootArray = new();

    public Image? targetIcon;
    public Text? count;
    public Text? time;

    public Sprite? dragonfly, stone, key;

    protected override void Start()
    {
        var gm = GameManager.get_instance();
        if (gm?.levelData is not { } data) return;
        for (int i = 0; i < targetRootArray.Count; i++) targetRootArray[i].SetActive(i == data.levelType);
        if (data.levelType >= 0 && data.levelType < targetRootArray.Count) SizeBand(targetRootArray[data.levelType].transform);

        if (data.levelType == (int)COMPLETE.Collect)
        {
            var icon = gm.targetType switch
            {
                BallType.Dragonfly => dragonfly,
                BallType.Stone => stone,
                BallType.Key => key,
                _ => gm.GetTargetIcon(),
            };
            if (icon is not null && targetIcon is not null) targetIcon.sprite = icon;
            if (targetIcon is not null) Hud.TargetIconBacks.Show(targetIcon.transform.parent, targetIcon.sprite);
            if (count is not null) count.text = "x " + data.limit.ToString(CultureInfo.InvariantCulture);
        }
        else if (data.levelType == (int)COMPLETE.Time && time is not null)
        {
            time.text = TimeText(data.time);
        }
    }

    /// <summary>Minutes and seconds as the dialog shows them: "01:30" for 90 s, "01:05" for 65 s.</summary>
    public static string TimeText(int seconds)
    {
        string m = (seconds / 60).ToString(CultureInfo.InvariantCulture), s = (seconds % 60).ToString(CultureInfo.InvariantCulture);
        return seconds % 60 > 9 ? "0" + m + ":" + s : "0" + m + ":0" + s;
    }

    private void SizeBand(Transform display)
    {
        float half = ScreenWidth() / 2f;
        foreach (var name in new[] { LeftName, RightName })
            if (display.Find(name) is RectTransform piece) piece.sizeDelta = new Vector2(half, BandHeight);
    }

    private float ScreenWidth() =>
        transform.parent is RectTransform parent && parent.rect.width > 0f ? parent.rect.width : RectTransform.ReferenceSize.X;
}
