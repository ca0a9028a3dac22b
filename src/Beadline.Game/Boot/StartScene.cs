using System.Collections;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Localization;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.Boot;

/// <summary>
/// The start scene's controller: language, the title's opening and looping animation, and the
/// play button that scales in a second after the scene starts.
/// </summary>
public sealed class StartScene : Behaviour
{
    public const string ChineseTraditional = "ChineseTraditional";

    /// <summary>The title's animation.</summary>
    public AnimationPlayer? anim;

    /// <summary>The play button.</summary>
    public Button? btnPlay;

    /// <summary>The debug input field (child "DebugButtons/InputField"), when the scene has one.</summary>
    public InputField? input;

    public string animOpen = string.Empty;
    public string animLoop = string.Empty;

    /// <summary>Shows a short notice to the player; set by the scene builder.</summary>
    public Action<string>? showNotice;

    /// <summary>Where the localisation files live (Data/i18n in the output).</summary>
    public string languageFolder = Path.Combine(Application.dataPath, "Data", "i18n");

    protected override void Awake()
    {
        Log.Info("Language: " + Application.systemLanguage);
        if (Localization.HasLanguage(languageFolder, ChineseTraditional)) Localization.Load(languageFolder, ChineseTraditional);
        else if (Localization.HasLanguage(languageFolder, Application.systemLanguage)) Localization.Load(languageFolder, Application.systemLanguage);
        else if (Localization.HasLanguage(languageFolder, "English")) Localization.Load(languageFolder, "English");

        animOpen = "dakai3";
        animLoop = "xunhuan3";
        PrefStore.DeleteKey(StoreKeys.UseBooster);
        input = GameObject.Find("DebugButtons/InputField")?.GetComponent<InputField>();
        PrefStore.SetString(StoreKeys.LastScene, "Start");
        Log.Info("DeviceId:  " + Application.deviceUniqueIdentifier);
    }

    protected override void Start()
    {
        btnPlay?.onClick.AddListener(OnClickStart);
        StartCoroutine(Opening());
    }

    private IEnumerator Opening()
    {
        PrefStore.SetInt(StoreKeys.NotShowBank, 0);
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        if (btnPlay is not null) btnPlay.transform.localScale = System.Numerics.Vector3.Zero;
        if (anim is not null)
        {
            var entry = anim.SetAnimation(0, animOpen, false);
            if (entry is not null) entry.Complete += _ => anim.SetAnimation(0, animLoop, true);
        }
        yield return new WaitForSeconds(1f);
        btnPlay?.transform.DOScale(1.3f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The play button. The map and the first level arrive with the next parts of the game.</summary>
    public void OnClickStart()
    {
        Log.Info("Play pressed on the start screen");
        showNotice?.Invoke(Localization.HasTerm("MapComingSoon") ? Localization.Get("MapComingSoon") : "The world map is on its way!");
    }
}
