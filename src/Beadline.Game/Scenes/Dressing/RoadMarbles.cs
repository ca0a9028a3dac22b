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
    public float spacing = 0.06f;
    public float speed = 0.035f;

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
            r.sortingLayerName = "Default";
            marbles[i] = r;
        }
    }

    protected override void Update()
    {
        float step = speed * Time.deltaTime;
        head -= step;
        travelled += step;
        if (head < -count * spacing) head = 1.02f;
        for (int i = 0; i < marbles.Length; i++) Place(marbles[i], i, head + i * spacing);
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
