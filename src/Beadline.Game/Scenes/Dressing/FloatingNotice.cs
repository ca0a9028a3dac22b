/*
 * Shows a message by running a rise and two fades side by side on one label. Start records the
 * resting position that each Show returns to, so it has to run first.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.Scenes.Dressing;

/// <summary>A line of text that rises and fades out when shown; each new message restarts it.</summary>
public sealed class FloatingNotice : Behaviour
{
    public Text? label;
    public CanvasGroup? group;
    public float rise = 60f;
    private Vector2 home;

    protected override void Start()
    {
        if (transform is RectTransform rt) home = rt.anchoredPosition;
        if (group is not null) group.alpha = 0f;
    }

    public void Show(string message)
    {
        if (label is null || group is null || transform is not RectTransform rt) return;
        // Stops the previous message's tweens, which would otherwise keep writing the same
        // position and opacity.
        Tweens.Kill(group);
        Tweens.Kill(rt);
        label.text = message;
        rt.anchoredPosition = home;
        group.alpha = 0f;
        group.DOFade(1f, 0.2f);
        Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, home + new Vector2(0f, rise), 1.8f).SetEase(Ease.OutCubic).SetTarget(rt);
        // Starts at 1.4 s and lasts 0.4 s, ending with the 1.8 s rise.
        group.DOFade(0f, 0.4f).SetDelay(1.4f);
    }
}
