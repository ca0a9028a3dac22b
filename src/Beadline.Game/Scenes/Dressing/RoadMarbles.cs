using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Scenes.Dressing;

/// <summary>
/// A short chain of marbles rolling along the road painted on the start screen, into the hole at
/// its far end, and back in at the near end: the title screen's idle motion.
/// </summary>
public sealed class RoadMarbles : Behaviour
{
    public int count = 9;
    public float speed = 0.045f;
    public float gapBetweenChains = 0.35f;

    private SpriteRenderer[] marbles = Array.Empty<SpriteRenderer>();
    private float head = 1.02f;
    private float travelled;

    protected override void Start()
    {
        var art = ArtLibrary.Shared;
        marbles = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var go = GameObject.CreateChild("Marble" + i, transform);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = art.BallFrame(i % Palette.BallColorCount, 0f);
            r.sortingLayerName = SortingLayers.DefaultName;
            marbles[i] = r;
        }
    }

    protected override void Update()
    {
        float step = speed * Time.deltaTime;
        head -= step;
        travelled += step;
        // Each marble sits one marble width behind the one before it, measured on screen, so the
        // chain stays touching where the road comes towards the viewer and widens.
        float t = head;
        for (int i = 0; i < marbles.Length; i++)
        {
            if (i > 0) t = NextTouching(t);
            Place(marbles[i], i, t);
        }
        if (t < 0f) head = 1f + gapBetweenChains * 0.1f;
    }

    private static float NextTouching(float t)
    {
        var from = StartArt.RoadWorldPoint(Math.Clamp(t, 0f, 1f));
        float wanted = StartArt.RoadMarbleSize(Math.Clamp(t, 0f, 1f)) * 0.92f;
        float u = t;
        for (int step = 0; step < 400; step++)
        {
            u += 0.0025f;
            var to = StartArt.RoadWorldPoint(Math.Clamp(u, 0f, 1f));
            if (Vector2.Distance(from, to) >= wanted || u > 1.5f) break;
        }
        return u;
    }

    private void Place(SpriteRenderer r, int index, float t)
    {
        bool onRoad = t is >= 0f and <= 1f;
        r.enabled = onRoad;
        if (!onRoad) return;
        var p = StartArt.RoadWorldPoint(t);
        float size = StartArt.RoadMarbleSize(t);
        // Near the hole the marble sinks: shrink and fade over the last stretch.
        float sink = Math.Clamp(t / 0.04f, 0f, 1f);
        float scale = size / MarbleArt.BallWorldSize * (0.4f + 0.6f * sink);
        r.transform.localPosition = new Vector3(p.X, p.Y + size * 0.35f, 0f);
        r.transform.localScale = new Vector3(scale, scale, 1f);
        r.color = Color.white.WithAlpha(sink);
        r.sortingOrder = (int)(t * 1000f);
        // Roll: distance on screen over the marble's circumference picks the frame.
        float roll = travelled * 30f / MathF.Max(0.3f, size) + index * 0.37f;
        r.sprite = ArtLibrary.Shared.BallFrame(index % Palette.BallColorCount, roll - MathF.Floor(roll));
    }
}
