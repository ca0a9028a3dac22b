using Beadline.Art;
using Beadline.Engine.Rendering;

namespace Beadline.Balls;

/// <summary>
/// The rolling sphere of a ball (child "RollRender"). Its own material carries the sphere
/// texture ("_MainTex": a rolling atlas of the art library), the opacity "_Alpha" and an optional
/// "_Shadow" texture drawn over the sphere (the glowing cracks of a lava ball). The shown frame
/// follows the roll phase, which the ball turns as the material's texture offset moves, so a
/// ball rolling on screen to the right turns its bands to the right and the other way round.
/// </summary>
public sealed class BallRollRenderer : SpriteRenderer
{
    private RollFrames? frames;
    private Texture? framesOf;

    /// <summary>Rolling frames per unit of texture offset: one band period of the sphere is 0.94 units of travel.</summary>
    public const float FramesCyclesPerOffset = 5.3f;

    /// <summary>The roll phase (cycles of the rolling frames).</summary>
    public float phase { get; private set; }

    /// <summary>Turns the sphere by a texture-offset change already projected on the screen's horizontal.</summary>
    public void Turn(float offsetDelta)
    {
        phase += offsetDelta * FramesCyclesPerOffset;
        if (phase > 1000f || phase < -1000f) phase -= MathF.Floor(phase);
        ShowFrame();
    }

    /// <summary>Picks the frame set again after the sphere texture changed.</summary>
    public void Refresh()
    {
        framesOf = null;
        ShowFrame();
    }

    private void ShowFrame()
    {
        var texture = sharedMaterial?.mainTexture;
        if (!ReferenceEquals(texture, framesOf))
        {
            framesOf = texture;
            frames = texture is null ? null : RollFrames.Of(texture);
        }
        if (frames is not null) sprite = frames.At(phase);
    }

    protected override void Draw(DrawList list)
    {
        base.Draw(list);
        var s = sprite;
        var overlay = sharedMaterial?.GetTexture(Material.ShadowProperty);
        if (s is null || overlay is null) return;
        ref var item = ref AddItem(list, DrawItemKind.Sprite);
        item.Texture = overlay;
        item.Local = QuadOf(s);
        item.Uv = new Engine.RectF(0f, 0f, 1f, 1f);
        item.Color = Tinted(color);
    }
}
