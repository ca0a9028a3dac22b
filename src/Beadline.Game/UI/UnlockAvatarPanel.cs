using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The window that shows an avatar part just granted. Pressing its background hides the dim mask,
/// flies the picture to <see cref="flyTarget"/> (the map's avatar button) shrinking it to nothing
/// in 0.5 s, then closes.
/// </summary>
public sealed class UnlockAvatarPanel : PanelBase
{
    public const float FlySeconds = 0.5f;

    public Image? picture;
    public Button? btnBackground;

    /// <summary>Where the picture flies, in the panel's own coordinates (the map sets its avatar button's place).</summary>
    public Vector2 flyTarget = new(-820f, 420f);

    /// <summary>The row shown, once set.</summary>
    public Profile.UnlockAvatar? shown;

    private bool flying;

    public override Button? confirmButton => btnBackground;

    protected override void Init() => btnBackground?.onClick.AddListener(OnClickBackground);

    /// <summary>Shows a granted part: a frame row its frame, a head row head image <c>index</c>.</summary>
    public void ShowAvatar(Profile.UnlockAvatar row)
    {
        shown = row;
        if (picture is null) return;
        string sprite = AvatarUnlockManager.Kind(row) == Core.FacadeType.Boarder ? AvatarArt.Frame(row.index) : AvatarArt.Head(row.index);
        if (ArtLibrary.Shared.TryGet(sprite, out var s)) picture.sprite = s;
    }

    public void OnClickBackground()
    {
        if (isClosing || flying || picture?.rectTransform is not { } rt) return;
        flying = true;
        mask?.gameObject.SetActive(false);
        Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, flyTarget, FlySeconds).SetUpdate(true);
        rt.DOScale(0f, FlySeconds).SetUpdate(true).OnComplete(Close);
    }
}
