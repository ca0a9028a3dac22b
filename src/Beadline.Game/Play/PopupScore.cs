using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Play;

/// <summary>A score pop-up: its text rises 1 unit in 1 s, fading with its outline at the end, then the pop-up removes itself.</summary>
public sealed class PopupScore : Behaviour
{
    public const float RiseSeconds = 1f, RiseUnits = 1f, FadeSeconds = 0.35f;

    /// <summary>The text element.</summary>
    public TextRenderer? txt;

    private float age = -1f;
    private float textAlpha = 1f, outlineAlpha = 1f;

    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/>, popping to <paramref name="scale"/>, and starts the rise.</summary>
    public void SetText(string text, Vector3 position, float scale = 1f)
    {
        if (txt is not null)
        {
            txt.text = text;
            textAlpha = txt.color.a;
            outlineAlpha = txt.outlineColor.a;
        }
        transform.position = position;
        transform.localScale = new Vector3(0.6f * scale, 0.6f * scale, 1f);
        transform.DOScale(scale, 0.18f).SetEase(Ease.OutBack);
        transform.DOMove(position + new Vector3(0f, RiseUnits, 0f), RiseSeconds).SetEase(Ease.OutCubic).OnComplete(() => Destroy(gameObject));
        age = 0f;
    }

    protected override void Update()
    {
        if (age < 0f || txt is null) return;
        age += Time.deltaTime;
        float fade = Math.Clamp((age - (RiseSeconds - FadeSeconds)) / FadeSeconds, 0f, 1f);
        if (fade <= 0f) return;
        txt.color = txt.color.WithAlpha(textAlpha * (1f - fade));
        txt.outlineColor = txt.outlineColor.WithAlpha(outlineAlpha * (1f - fade));
    }
}
