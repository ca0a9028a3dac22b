using System.Collections;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.UI;
using Beadline.Play;

namespace Beadline.UI.Tutorials;

// The guided steps: a spotlight on a booster button or on the guide point, and what a press in it
// does. A step that ends in a shot waits for the shooter to stand with a ball in it first, so the
// guided shot is never lost to the shooter's entry.
public sealed partial class TutorialGuide
{
    /// <summary>Guide points: the lightning's first strike, the fire arrow's, the second lesson's fallback, the first shot, the boss tutorial's first.</summary>
    public static readonly Vector3 FirstLightningPos = new(-4.8f, 0.4f, 0f), FireArrowPos = new(-3.9f, 1.6f, 0f),
        SecondLightningPos = new(0f, -4.4f, 0f), FirstShotPos = new(6.7f, -2f, 0f), BossFirstPos = new(6.8f, -1.4f, 0f);

    /// <summary>Game seconds the boss tutorial lets the level run between its two guided shots.</summary>
    public const float BossRunSeconds = 0.5f;

    /// <summary>Boosters below this number (the fire arrow, the lightning) are aimed in a second guided step.</summary>
    public const int AimedBoosters = 2;

    private enum Step
    {
        Booster,
        FirstShot,
        Boss,
    }

    private Coroutine? pending;

    /// <summary>The booster window's OK: the bar and the guide point show, and the booster button is spotlit.</summary>
    public override void OnClickOk()
    {
        var hud = Hud();
        hud?.Find(GameUI.BoostersName)?.gameObject.SetActive(true);
        PlaceGuidePoint(boosterIndex != 0 ? lightningPos : FireArrowPos);
        PlayerControl.instance?.ShowPlayer();
        if (BoosterButtonImage(boosterIndex) is { } button) ShowGuide(button, Step.Booster);
        boosterWin?.SetActive(false);
    }

    /// <summary>The danger-zone lesson: the strike goes at the head ball nearest its hole.</summary>
    public override void SecondTime()
    {
        lightningPos = SecondLightningPos;
        Ball? head = null;
        if (GameManager.get_instance() is not { } gm) return;
        foreach (var chain in gm.levelInfos)
        {
            if (chain.ballsOnPath.Count == 0) continue;
            var first = chain.ballsOnPath[0];
            if (head is null || first.indexInPathArray > head.indexInPathArray) head = first;
        }
        if (head is not null) lightningPos = head.transform.position;
    }

    /// <summary>Level 1: the window goes, the shooter shows, and the guide point in the road is spotlit.</summary>
    public void FirstShotTutorial()
    {
        tutorialWin?.SetActive(false);
        PlayerControl.instance?.ShowPlayer();
        if (PlaceGuidePoint(FirstShotPos) is { } point) ShowGuide(point, Step.FirstShot);
    }

    /// <summary>Level 120: a guided shot at the boss, the level runs a moment, then a second one.</summary>
    public void BossTutorial()
    {
        tutorialWin?.SetActive(false);
        PlayerControl.instance?.ShowPlayer();
        var bosses = GameManager.get_instance()?.levelData?.bossPositions;
        var at = guideIndex == 0 || bosses is null || bosses.Count == 0 ? BossFirstPos : bosses[0].ToVector3() * 2f;
        if (PlaceGuidePoint(at) is { } point) ShowGuide(point, Step.Boss);
    }

    /// <summary>Spotlights the guide point (the lightning's aimed step).</summary>
    public void ShowNextGuide()
    {
        if (GuidePointImage() is { } point) ShowGuide(point, Step.Booster);
    }

    /// <summary>Replaces any spotlight by one on <paramref name="image"/> once the shooter is ready; its press runs the step.</summary>
    private void ShowGuide(Image image, Step step)
    {
        DestroySpotlight();
        if (pending is not null) StopCoroutine(pending);
        pending = StartCoroutine(GuideWhenReady(image, step));
    }

    private IEnumerator GuideWhenReady(Image image, Step step)
    {
        while (!ShooterReady()) yield return null;
        pending = null;
        if (!guiding || !Exists(image) || Hud() is not { } hud) yield break;
        spotlight = CircleGuidance.Create(hud);
        spotlight.Init(image);
        GuidePress.Listen(image.gameObject, () => OnGuidePressed(image, step));
    }

    private void OnGuidePressed(Image image, Step step)
    {
        DestroySpotlight();
        guideIndex++;
        switch (step)
        {
            case Step.Booster when guideIndex == 1:
                if (boosterIndex < AimedBoosters) ShowNextGuide();
                HudLinks.PressBooster(boosterIndex);
                if (boosterIndex >= AimedBoosters)
                {
                    HideTutorial();
                    // The run waits for the booster's end; a press the bar refused has none to wait for.
                    if (GameManager.get_instance() is { IsUsingBooster: false } gm) gm.running = true;
                }
                break;
            case Step.Booster:
            case Step.FirstShot:
                image.gameObject.SetActive(false);
                AimAndShoot(image.transform.position);
                HideTutorial();
                break;
            case Step.Boss:
                AimAndShoot(image.transform.position);
                if (guideIndex == 1) StartCoroutine(RunThenBossAgain());
                else HideTutorial();
                break;
        }
    }

    private IEnumerator RunThenBossAgain()
    {
        var gm = GameManager.get_instance();
        if (gm is not null) gm.running = true;
        yield return new WaitForSeconds(BossRunSeconds);
        if (gm is not null && Exists(gm)) gm.running = false;
        if (guiding) BossTutorial();
    }

    /// <summary>Turns the shooter towards <paramref name="world"/> and fires at it.</summary>
    private static void AimAndShoot(Vector3 world)
    {
        if (PlayerControl.instance is not { } shooter || !Exists(shooter)) return;
        var target = new Vector3(world.X, world.Y, 0f);
        shooter.SetDirection(target);
        shooter.TryShoot(target - shooter.transform.position);
    }

    /// <summary>The shooter has landed and holds a ball, so a guided shot can leave.</summary>
    private static bool ShooterReady() =>
        PlayerControl.instance is not { } shooter || !Exists(shooter) || (!shooter.flyingIn && Exists(shooter.ball));

    private void DestroySpotlight()
    {
        if (spotlight is not null && Exists(spotlight)) Destroy(spotlight.gameObject);
        spotlight = null;
    }

    private static Transform? Hud() => GameUI.get_instance()?.transform;

    private static GameObject? GuidePoint() => Hud()?.Find(GameUI.GuideTargetPositionName)?.gameObject;

    private static Image? GuidePointImage() => GuidePoint()?.GetComponent<Image>();

    /// <summary>Shows the guide point at the world point <paramref name="world"/>.</summary>
    private static Image? PlaceGuidePoint(Vector3 world)
    {
        if (GuidePoint() is not { } point) return null;
        point.SetActive(true);
        var z = point.transform.position.Z;
        point.transform.position = new Vector3(world.X, world.Y, z);
        return point.GetComponent<Image>();
    }

    private static Image? BoosterButtonImage(int n)
    {
        var bar = BoosterPanel.get_instance() as BoosterBar;
        if (bar is null || n < 1 || n > bar.boosters.Count) return null;
        return bar.boosters[n - 1].transform.Find("Background")?.GetComponent<Image>();
    }
}
