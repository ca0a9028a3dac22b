using System.Globalization;
using System.Numerics;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.Play;

/// <summary>
/// The HUD's score bar (scene singleton): the score, a bar filling towards the third star's
/// score, and three star icons, the first two moved along the bar to their thresholds. A score
/// that reaches a new threshold sends a star flying from the scoring point to its icon, which
/// lights when it lands. Listens to <see cref="GameEventType.Score"/> and
/// <see cref="GameEventType.LevelLoaded"/> from its creation to its destruction.
/// </summary>
public sealed class ScorePanel : SingletonMonoBehavior<ScorePanel>
{
    public const float GrowSeconds = 1f, FlySeconds = 0.5f, GrowScale = 1.2f, ArriveScale = 0.3f;

    /// <summary>The three star icons (each inside a holder), hidden until lit.</summary>
    public List<Image> stars = new();

    /// <summary>The score text.</summary>
    public Text? score;

    /// <summary>The bar.</summary>
    public Slider? slider;

    /// <summary>Template of the flying star.</summary>
    public GameObject? starObj;

    /// <summary>The score that fills the bar: the third threshold.</summary>
    public int targetScore;

    /// <summary>Stars reached so far.</summary>
    public int starNum;

    /// <summary>A threshold was reached and its star has not flown yet.</summary>
    public bool shouldShowStarAnim;

    private readonly int[] thresholds = new int[3];
    private onEventFunc? onScore, onLevelLoaded;

    protected override void Init()
    {
        onScore = (_, p) => { if (p is int value) UpdateScore(value); };
        onLevelLoaded = (_, _) => OnLevelLoaded();
        var events = EventCenter.get_instance();
        events.register(GameEventType.Score, onScore);
        events.register(GameEventType.LevelLoaded, onLevelLoaded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var events = EventCenter.get_instance();
        if (onScore is not null) events.unregEvent(GameEventType.Score, onScore);
        if (onLevelLoaded is not null) events.unregEvent(GameEventType.LevelLoaded, onLevelLoaded);
    }

    private void OnLevelLoaded()
    {
        if (GameManager.get_instance()?.levelData is { } data) SetStarScores(data.stars);
    }

    /// <summary>Takes the three thresholds: icons hidden, score 0, the first two icons moved to their places on the bar.</summary>
    public void SetStarScores(IReadOnlyList<int> scores)
    {
        if (scores.Count != 3)
        {
            Log.Error("目标分数设置错误");
            return;
        }
        for (int k = 0; k < 3; k++) thresholds[k] = scores[k];
        foreach (var icon in stars) icon.gameObject.SetActive(false);
        if (score is not null) score.text = "0";
        slider?.SetValueWithoutNotify(0f);
        targetScore = scores[2];
        starNum = 0;
        shouldShowStarAnim = false;
        if (slider?.transform is not RectTransform bar || stars.Count < 2 || targetScore <= 0) return;
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        float w = corners[2].X - corners[0].X;
        float x = (corners[0].X + corners[2].X) / 2f;
        var first = Holder(0);
        float y = first.position.Y;
        for (int k = 0; k < 2; k++)
        {
            var holder = Holder(k);
            holder.position = new Vector3(x - w / 2f + w * scores[k] / scores[2], y, holder.position.Z);
        }
    }

    /// <summary>Shows a new score; a newly reached threshold raises <see cref="starNum"/> and arms the flying star.</summary>
    public void UpdateScore(int value)
    {
        slider?.SetValueWithoutNotify(targetScore > 0 ? (float)value / targetScore : 0f);
        if (score is not null) score.text = value.ToString(CultureInfo.InvariantCulture);
        for (int k = 0; k < 3 && k < stars.Count; k++)
        {
            if (value >= thresholds[k] && !stars[k].gameObject.activeSelf && k >= starNum)
            {
                starNum = k + 1;
                shouldShowStarAnim = true;
            }
        }
    }

    /// <summary>When a threshold was reached, a star grows at <paramref name="position"/> and flies to its icon, which then lights.</summary>
    public void ShowStarAnimation(Vector3 position)
    {
        if (!shouldShowStarAnim || starObj is null || starNum < 1 || starNum > stars.Count) return;
        shouldShowStarAnim = false;
        var icon = stars[starNum - 1];
        var star = Instantiate(starObj, transform);
        star.SetActive(true);
        var t = star.transform;
        t.position = new Vector3(position.X, position.Y, 0f);
        t.localScale = Vector3.Zero;
        var target = icon.transform;
        t.DOScale(GrowScale, GrowSeconds).OnComplete(() =>
        {
            t.DOScale(ArriveScale, FlySeconds);
            t.DOMove(target.position, FlySeconds).OnComplete(() =>
            {
                icon.gameObject.SetActive(true);
                star.SetActive(false);
                SoundManager.PlayEffect("game_star_fly_end");
                if (GameManager.get_instance()?.starLight is { } light) Instantiate(light, target.position, Quaternion.Identity);
            });
        });
    }

    private Transform Holder(int k) => stars[k].transform.parent ?? stars[k].transform;
}
