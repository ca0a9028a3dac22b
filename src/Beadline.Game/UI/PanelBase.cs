using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// Base of every pop-up panel. On creation it finds "Mask", "Win" and "Win/BtnClose" and wires the
/// close button; each time it is enabled it fades the mask in, pops the window in and announces
/// itself with <see cref="GameEventType.PanelShow"/>; <see cref="Close"/> shrinks the window and then
/// destroys the panel; its destruction, whatever the cause, sends <see cref="GameEventType.PanelHide"/>.
/// Panel animations run on unscaled time, so they work while the game is paused.
/// </summary>
public class PanelBase : Behaviour
{
    public const float MaskFadeSeconds = 0.6f, ShowSeconds = 0.2f, CloseSeconds = 0.15f;

    /// <summary>The dimming backdrop (child "Mask").</summary>
    public Image? mask;

    /// <summary>The window body (child "Win").</summary>
    public GameObject? win;

    /// <summary>The close button (child "Win/BtnClose").</summary>
    public Button? btnClose;

    /// <summary>Called once after the panel has closed through <see cref="Close"/>; set by whoever opened it.</summary>
    public Action? closeCallback;

    /// <summary>The button Enter works: the panel's way on, or null where Enter should do nothing.</summary>
    public virtual Button? confirmButton => null;

    /// <summary>The button Esc works: the close button while it is shown, otherwise the way on.</summary>
    public virtual Button? backButton => btnClose is { } close && close.gameObject.activeInHierarchy ? close : confirmButton;

    private bool closing;
    private bool announced;

    /// <summary>True from <see cref="Close"/> on: the panel ignores further presses.</summary>
    protected bool isClosing => closing;

    protected override void Awake()
    {
        mask = transform.Find("Mask")?.gameObject.GetComponent<Image>();
        win = transform.Find("Win")?.gameObject;
        btnClose = transform.Find("Win/BtnClose")?.gameObject.GetComponent<Button>();
        if (mask is null || win is null || btnClose is null)
            Log.Error($"Panel {gameObject.name} lacks \"Mask\", \"Win\" or \"Win/BtnClose\"");
        btnClose?.onClick.AddListener(Close);
        ClickSound.Ensure();
        Init();
    }

    /// <summary>Set-up once the children are found; empty by default.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The show steps. Subclasses that override this call the base first.</summary>
    protected override void OnEnable()
    {
        if (win is not null)
        {
            Tweens.Kill(win.transform);
            win.transform.localScale = Vector3.Zero;
            win.transform.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (mask is not null)
        {
            Tweens.Kill(mask);
            mask.alpha = 0f;
            mask.DOFade(UiKit.MaskAlpha, MaskFadeSeconds).SetUpdate(true);
        }
        announced = true;
        EventCenter.get_instance().sendEvent(GameEventType.PanelShow, 0);
        OnShow();
    }

    /// <summary>Called at the end of every show; empty by default.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>Shrinks the window from its current scale, then <see cref="OnClose"/>. Further calls do nothing.</summary>
    public void Close()
    {
        if (closing || IsDestroyed()) return;
        closing = true;
        if (win is null)
        {
            OnClose();
            return;
        }
        Tweens.Kill(win.transform);
        win.transform.DOScale(0f, CloseSeconds).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(OnClose);
        if (mask is not null)
        {
            Tweens.Kill(mask);
            mask.DOFade(0f, CloseSeconds).SetUpdate(true);
        }
    }

    /// <summary>Removes the panel at once, then runs the close callback (once) and clears it.</summary>
    protected virtual void OnClose()
    {
        var callback = closeCallback;
        closeCallback = null;
        DestroyImmediate(gameObject);
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (announced) EventCenter.get_instance().sendEvent(GameEventType.PanelHide, 0);
    }
}
