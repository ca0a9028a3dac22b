/*
 * Refits the sprite to the main camera's view in every late update, so a resized window needs no
 * event.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Scenes.Dressing;

/// <summary>Scales a full-screen picture so it always covers the camera's view, whatever the window shape.</summary>
public sealed class ViewCover : Behaviour
{
    private SpriteRenderer? picture;

    protected override void Start() => picture = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (picture?.sprite is null || cam is null) return;
        var view = cam.ViewRect(Screen.width, Screen.height);
        var size = picture.sprite.WorldSize;
        // The larger ratio leaves no gap: a 16 by 9 view over a 10 by 10 picture gives 1.6,
        // cropping 3.5 units above and below.
        float scale = MathF.Max(view.width / size.X, view.height / size.Y);
        transform.localScale = new Vector3(scale, scale, 1f);
        // Z is kept, so the picture stays at its depth behind the scene.
        transform.position = new Vector3(view.center.X, view.center.Y, transform.position.Z);
    }
}
