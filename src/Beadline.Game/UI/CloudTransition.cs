using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Tweens;

namespace Beadline.UI;

/// <summary>
/// The cloud transition between a level's end and the map, drawn over everything but the panels: part 0 drifts clouds in from the
/// sides to frame the top and bottom of the screen; part 1 blows them away again and hides the
/// object. Each cloud's resting place is a share of the half-width and half-height, so the frame
/// fits any window.
/// </summary>
public sealed class CloudTransition : Behaviour
{
    public const float InSeconds = 0.9f, OutSeconds = 0.7f;

    /// <summary>The clouds, each a child of this object.</summary>
    public List<Transform> clouds = new();

    /// <summary>Each cloud's resting place, as shares of the half-width and half-height (−1..1).</summary>
    public List<Vector2> places = new();

    /// <summary>The part last played: 0 in, 1 out; −1 before any.</summary>
    public int part = -1;

    /// <summary>Plays part 0 (clouds in) or part 1 (clouds away).</summary>
    public void Play(int which)
    {
        part = which;
        gameObject.SetActive(true);
        var half = HalfSize();
        for (int i = 0; i < clouds.Count && i < places.Count; i++)
        {
            var t = clouds[i];
            Tweens.Kill(t);
            var rest = new Vector3(places[i].X * half.X, places[i].Y * half.Y, 0f);
            var outside = rest + new Vector3(MathF.Sign(places[i].X == 0f ? 1f : places[i].X) * half.X * 1.6f, 0f, 0f);
            float delay = 0.06f * i;
            if (which == 0)
            {
                t.localPosition = outside;
                t.DOLocalMove(rest, InSeconds).SetDelay(delay).SetEase(Ease.OutCubic);
            }
            else
            {
                var tween = t.DOLocalMove(outside, OutSeconds).SetDelay(delay * 0.5f).SetEase(Ease.InCubic);
                if (i == clouds.Count - 1) tween.OnComplete(() => gameObject.SetActive(false));
            }
        }
    }

    /// <summary>Shows the clouds at rest at once and blows them away (the map's welcome back from a won level).</summary>
    public void Disperse()
    {
        gameObject.SetActive(true);
        var half = HalfSize();
        for (int i = 0; i < clouds.Count && i < places.Count; i++)
            clouds[i].localPosition = new Vector3(places[i].X * half.X, places[i].Y * half.Y, 0f);
        Play(1);
    }

    private Vector2 HalfSize()
    {
        var parent = transform as RectTransform;
        var size = parent is not null && parent.rect.width > 0f ? parent.rect.Size : RectTransform.ReferenceSize;
        return size / 2f;
    }
}
