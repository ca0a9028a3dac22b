using System.Collections;
using System.Numerics;
using Beadline.Audio;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Content;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

// The HUD's timed sequences: the goal dialog at the start, the time-up banner, the level-complete
// sequence that opens the win panel, and the pet's run back to the map.
public sealed partial class GameUI
{
    public const float DialogSlideSeconds = 0.6f, DialogStaySeconds = 1.1f, DialogGoneSeconds = 0.4f, DialogMaskAlpha = 0.5f;

    /// <summary>Seconds of the pet's run before the map loads.</summary>
    public const float PetRunSeconds = 3f;

    /// <summary>Game speed while the pet's run is skipped.</summary>
    public const float SkipTimeScale = 10f;

    public const string PetLongPath = "Prefabs/Long", PetMaPath = "Prefabs/Ma", PetFoxPath = "Prefabs/Fox";

    /// <summary>Where the level-complete fireworks go off, in HUD units (the second one mirrored).</summary>
    public static readonly Vector3 FireworksPosition = new(680f, -420f, 0f);

    public static readonly Vector3 YanhuaPosition = new(0f, -7.5f, 0f);
    public static readonly Vector3 SpeedLinePosition = new(7f, 2f, 0f);
    public static readonly Vector3 SpeedLineRotation = new(10f, -90f, 0f);

    private GameObject? pet;

    private IEnumerator TargetDialogRoutine()
    {
        float h = ScreenHeight;
        mask?.gameObject.SetActive(true);
        GameObject? dialog = null;
        if (targetDialog is not null)
        {
            dialog = Instantiate(targetDialog, transform);
            dialog.transform.localPosition = new Vector3(0f, h, 0f);
            dialog.transform.DOLocalMoveY(0f, DialogSlideSeconds);
        }
        if (mask is not null)
        {
            Tweens.Kill(mask);
            mask.alpha = 0f;
            mask.DOFade(DialogMaskAlpha, DialogSlideSeconds);
        }
        yield return new WaitForSeconds(DialogStaySeconds);

        dialog?.transform.DOLocalMoveY(h, DialogSlideSeconds);
        mask?.DOFade(0f, DialogSlideSeconds);
        yield return new WaitForSeconds(DialogSlideSeconds);
        yield return new WaitForSeconds(DialogGoneSeconds);

        // A tutorial that showed meanwhile keeps the run paused; hiding it starts the run.
        if (!HudLinks.TutorialGuiding()) Manager?.StartGame();
        mask?.gameObject.SetActive(false);
        if (dialog is not null) Destroy(dialog);
    }

    /// <summary>The time-up banner of a won time level: pops in, then flies off the top.</summary>
    public override void ShowTimeUp()
    {
        if (timeUp is null) return;
        var t = timeUp.transform;
        Tweens.Kill(t);
        timeUp.SetActive(true);
        t.localPosition = Vector3.Zero;
        t.localScale = Vector3.Zero;
        t.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        // Hidden once it has left the screen, so its lower edge does not linger at the top.
        t.DOLocalMoveY(ScreenHeight / 2f + 50f, 0.7f).SetDelay(1f).SetEase(Ease.InQuad).OnComplete(() => timeUp.SetActive(false));
    }

    private void OnWin()
    {
        won = true;
        HudLinks.HideTutorial();
        StartCoroutine(LevelCompleteRoutine());
    }

    private IEnumerator LevelCompleteRoutine()
    {
        if (levelComplete is not null)
        {
            levelComplete.SetActive(true);
            levelComplete.transform.localPosition = new Vector3(0f, ScreenHeight, 0f);
            levelComplete.transform.DOLocalMoveY(0f, 0.5f).SetEase(Ease.OutBack);
        }
        HideUI();
        HudLinks.HideTutorial();
        PlayerControl.instance?.gameObject.SetActive(false);
        yield return new WaitForSeconds(0.2f);

        HideUI();
        Spawn(effectFireworks, FireworksPosition);
        // Mirrored; the y and z scales stay 1 so the copy stays visible.
        var second = Spawn(effectFireworks, new Vector3(-FireworksPosition.X, FireworksPosition.Y, 0f));
        if (second is not null) second.transform.localScale = new Vector3(-1f, 1f, 1f);
        SoundManager.PlayEffect("levelClear");
        yield return new WaitForSeconds(1f);

        Spawn(effectBlackhole, Vector3.Zero);
        SoundManager.PlayEffect(SoundBank.BlackHole1);
        yield return new WaitForSeconds(1.1f);

        SoundManager.PlayEffect(SoundBank.BlackHole2);
        yield return new WaitForSeconds(0.2f);

        if (effectYanhua is not null) yanhua = Instantiate(effectYanhua, YanhuaPosition, Quaternion.Identity);
        yield return new WaitForSeconds(0.2f);

        SoundManager.PlayEffect("firework");
        yield return new WaitForSeconds(0.3f);

        cloud?.Play(0);
        do yield return new WaitForSeconds(0.2f);
        while (Manager is { scoreEnded: false });
        UIManager.get_instance()?.ShowPanel(PanelType.Win);
        levelComplete?.SetActive(false);
    }

    /// <summary>The pet runs across the screen, then the map loads (an interstitial advert first after every fifth level from 10).</summary>
    public void PetAnimation() => StartCoroutine(PetRoutine());

    private IEnumerator PetRoutine()
    {
        yield return null;
        cloud?.Play(1);
        AudioOutput.Backend.StopAll();
        SoundManager.PlayEffect("petMoving");
        yanhua?.SetActive(false);

        // The pet leaves its seat beside the playfield to run across it.
        EnergyManager.get_instance()?.gameObject.SetActive(false);
        int selected = PrefStore.GetInt(StoreKeys.SelectedPet, 0);
        string path = selected switch { 1 => PetLongPath, 2 => PetMaPath, _ => PetFoxPath };
        if (Resources.Exists(path) && Resources.Load<GameObject>(path) is { } template)
        {
            pet = Instantiate(template);
            pet.transform.localScale = new Vector3(1.4f, 1.4f, 1.4f);
            if (selected == 1) pet.transform.position = new Vector3(-2.8f, 0f, 0f);
        }
        if (effectSpeedLine is not null) Instantiate(effectSpeedLine, SpeedLinePosition, Mathf.FromEuler(SpeedLineRotation));
        if (User.get_instance() is { } user && user.MaxLevel() > 1) clickSkip?.SetActive(true);
        yield return new WaitForSeconds(PetRunSeconds);

        int level = Manager?.level ?? Global.get_instance().CurrentLevel;
        if (level > 5 && level % 5 == 0) Ads.Manager.ShowInstertitialAds();
        pet?.SetActive(false);
        LoadMap();
        Time.timeScale = 1f;
    }

    private GameObject? Spawn(GameObject? template, Vector3 localPosition)
    {
        if (template is null) return null;
        var go = Instantiate(template, transform);
        go.transform.localPosition = localPosition;
        return go;
    }
}
