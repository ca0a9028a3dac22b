using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// Short floating notices ("Not enough coins!" and the like), drawn over everything and kept
/// across scene loads. Each notice is a copy of the <see cref="label"/> template placed at local 0:
/// it pops in, rises 100 units over 1 s while fading out at the end, and is then destroyed. Several
/// may float at once; a new one pushes the backings of the older ones up so they never overlap.
/// </summary>
public sealed class NotifyPanel : NoticeBoard
{
    public const float Rise = 100f, Seconds = 1f, StackStep = 118f;

    /// <summary>The notice template: a root with a <see cref="CanvasGroup"/>, its backing "Body" and the "Body/Text" label.</summary>
    public GameObject? label;

    private readonly List<Notice> live = new();

    private sealed class Notice(RectTransform? body)
    {
        public RectTransform? Body { get; } = body;

        /// <summary>How many newer notices sit below this one.</summary>
        public int Level { get; set; }
    }

    /// <summary>Notices now on screen, oldest first.</summary>
    public int Count => live.Count;

    protected override void Init()
    {
        DontDestroyOnLoad(transform.root.gameObject);
        ClickSound.Ensure();
    }

    /// <summary>The notice panel of the run, or null while there is none.</summary>
    public static new NotifyPanel? get_instance() => s_instance as NotifyPanel;

    /// <summary>Shows one floating notice with the text as given (already translated, or a fixed text).</summary>
    public override void ShowMessage(string msg) => ShowMessage(msg, Seconds);

    /// <summary>The same, on screen for <paramref name="seconds"/> (longer for a message the player must not miss).</summary>
    public void ShowMessage(string msg, float seconds)
    {
        if (label is null)
        {
            Log.Warning("Notice panel has no label template: " + msg);
            return;
        }
        var go = Instantiate(label, transform);
        go.transform.localPosition = Vector3.Zero;
        var body = go.transform.Find("Body") as RectTransform;
        var text = go.GetComponentInChildren<Text>();
        if (text is not null)
        {
            text.text = msg;
            if (body is not null) body.sizeDelta = new Vector2(Math.Clamp(text.preferredWidth + 150f, 380f, 1720f), body.sizeDelta.Y);
        }

        foreach (var older in live)
        {
            older.Level++;
            older.Body?.DOLocalMoveY(older.Level * StackStep, 0.15f).SetEase(Ease.OutQuad).SetUpdate(true);
        }
        var notice = new Notice(body);
        live.Add(notice);

        if (body is not null)
        {
            body.localScale = new Vector3(0.6f, 0.6f, 1f);
            body.DOScale(1f, 0.22f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = 0f;
            group.DOFade(1f, 0.12f).SetUpdate(true);
            group.DOFade(0f, 0.3f).SetDelay(seconds - 0.3f).SetUpdate(true);
        }
        go.transform.DOLocalMoveY(Rise, seconds).SetEase(Ease.OutCubic).SetUpdate(true).OnComplete(() =>
        {
            live.Remove(notice);
            Destroy(go);
        });
    }

    /// <summary>Shows a notice through the notice panel of the run; logs it when there is none.</summary>
    public static void Show(string msg) => Notices.Show(msg);

    /// <summary>Shows the translation of a term key.</summary>
    public static void ShowTerm(string term) => Show(Localization.Get(term));

    /// <summary>
    /// The notice panel of the run: the existing one, or a new persistent canvas drawn above the
    /// panels holding the notice panel and its template.
    /// </summary>
    public static NotifyPanel Create()
    {
        if (get_instance() is { } existing) return existing;
        var root = GameObject.CreateUI("NotifyCanvas");
        root.AddComponent<Canvas>().sortingOrder = 500;
        // A little below the middle of the screen, clear of titles and window ribbons.
        var notices = UiKit.Node("NotifyPanel", root.transform, new Vector2(1720f, 110f), new Vector2(0f, -120f));
        var template = BuildLabel();
        var panel = notices.gameObject.AddComponent<NotifyPanel>();
        panel.label = template;
        notices.gameObject.AddComponent<StoreIssueNotices>();
        return panel;
    }

    /// <summary>The notice template: a dark rounded backing with light outlined lettering.</summary>
    public static GameObject BuildLabel()
    {
        var root = GameObject.CreateTemplate("NotifyLabel", ui: true);
        root.rectTransform!.sizeDelta = new Vector2(1720f, 110f);
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var body = UiKit.Picture("Body", root.transform, "ui/pill", size: new Vector2(600f, 110f));
        UiKit.Label("Text", body.transform, string.Empty, 50, new Vector2(0f, 3f), new Vector2(1600f, 90f));
        return root;
    }
}
