/*
 * Moves a cloud by speed times frame time and wraps it past the right edge, while a sine moves it
 * up and down around its starting height. The starting x serves as phase, so clouds at different
 * places bob out of step.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Scenes.Dressing;

/// <summary>Drifts a cloud sideways and brings it back in from the other side once it leaves the view.</summary>
public sealed class CloudDrift : Behaviour
{
    public float speed = 0.25f;
    public float bobHeight = 0.06f;
    private float baseY;
    private float phase;

    protected override void Start()
    {
        baseY = transform.position.Y;
        phase = transform.position.X;
    }

    protected override void Update()
    {
        var p = transform.position;
        p.X += speed * Time.deltaTime;
        float halfWidth = 11f;
        var cam = Camera.main;
        if (cam is not null) halfWidth = cam.HalfWidth(Screen.width, Screen.height);
        float margin = 3f * transform.localScale.X;
        // With half-width 11 and scale 1, a cloud passing 14 reappears at -14.
        if (p.X > halfWidth + margin) p.X = -halfWidth - margin;
        p.Y = baseY + MathF.Sin(Time.time * 0.4f + phase) * bobHeight;
        transform.position = p;
    }
}
