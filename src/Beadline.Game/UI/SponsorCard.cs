using System.Globalization;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// A sponsor card over the game, the desktop's stand-in for an advert. It runs for
/// <see cref="WatchSeconds"/> of real time with a countdown and then closes itself: a rewarded
/// card that ran to the end counts as completed. Its close button wakes after
/// <see cref="CloseAfterSeconds"/>; closing a rewarded card before the end counts as not completed.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const float WatchSeconds = 6f, CloseAfterSeconds = 3f;

    public bool rewarded;
    public Text? txtCountdown;
    public Button? btnClose;

    /// <summary>The close button's picture, dimmed while it sleeps.</summary>
    public Image? closeImage;

    /// <summary>The marbles of the poster, bobbing while the card runs.</summary>
    public List<RectTransform> marbles = new();

    /// <summary>Gets whether the card counts as watched to the end.</summary>
    public Action<bool>? closed;

    /// <summary>Real seconds the card has been showing.</summary>
    public float elapsed;

    private bool finished;
    private int shownSeconds = -1;

    public bool CanClose => elapsed >= CloseAfterSeconds;

    protected override void Start()
    {
        btnClose?.onClick.AddListener(OnClickClose);
        Refresh();
    }

    protected override void Update()
    {
        if (finished) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= WatchSeconds)
        {
            Finish(true);
            return;
        }
        Refresh();
    }

    /// <summary>The close button: before the end a rewarded card is not completed.</summary>
    public void OnClickClose()
    {
        if (finished || !CanClose) return;
        Finish(elapsed >= WatchSeconds);
    }

    private void Refresh()
    {
        if (btnClose is not null) btnClose.interactable = CanClose;
        if (closeImage is not null) closeImage.color = CanClose ? Color.white : Color.white.WithAlpha(0.35f);
        for (int i = 0; i < marbles.Count; i++)
        {
            var p = marbles[i].anchoredPosition;
            marbles[i].anchoredPosition = new System.Numerics.Vector2(p.X, SponsorCardBuilder.MarbleY + 14f * MathF.Sin(elapsed * 3f + i * 0.9f));
        }
        int seconds = (int)MathF.Ceiling(WatchSeconds - elapsed);
        if (seconds == shownSeconds || txtCountdown is null) return;
        shownSeconds = seconds;
        string n = seconds.ToString(CultureInfo.InvariantCulture);
        txtCountdown.text = rewarded ? UiKit.Term("Sponsor_Reward_In", "Reward in ") + n : UiKit.Term("Sponsor_Closes_In", "Closes in ") + n;
    }

    // A card taken away by anything else still answers, so that nobody waits for it.
    protected override void OnDestroy()
    {
        if (finished) return;
        finished = true;
        var answer = closed;
        closed = null;
        answer?.Invoke(false);
    }

    private void Finish(bool completed)
    {
        finished = true;
        var answer = closed;
        closed = null;
        Destroy(gameObject);
        answer?.Invoke(rewarded && completed);
    }
}
