using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Tweens;

namespace Beadline.Play;

/// <summary>A score pop-up: its text rises 1 unit in 1 s, fading at the end, then the pop-up removes itself.</summary>
public sealed class PopupScore : Behaviour
{
    public const float RiseSeconds = 1f, RiseUnits = 1f;

    /// <summary>The text element.</summary>
    public TextRenderer? txt;

    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> and starts the rise.</summary>
    public void SetText(string text, Vector3 position)
    {
        if (txt is not null) txt.text = text;
        transform.position = position;
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        transform.DOScale(1f, 0.18f).SetEase(Ease.OutBack);
        transform.DOMove(position + new Vector3(0f, RiseUnits, 0f), RiseSeconds).SetEase(Ease.OutCubic).OnComplete(() => Destroy(gameObject));
        txt?.DOFade(0f, 0.35f).SetDelay(RiseSeconds - 0.35f);
    }
}
