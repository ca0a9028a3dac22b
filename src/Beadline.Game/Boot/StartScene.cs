using System.Collections;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Localization;
using Beadline.Engine.Routines;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.Boot;

/// <summary>
/// The start scene's controller: language, the title's opening and looping animation, and the
/// play button that scales in a second after the scene starts.
/// </summary>
public sealed class StartScene : Behaviour
{
    public const string ChineseTraditional = GameLanguage.ChineseTraditional;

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
    public string languageFolder = GameLanguage.Folder;

    protected override void Awake()
    {
        Log.Info("Language: " + Application.systemLanguage);
        GameLanguage.Load(languageFolder);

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

    /// <summary>
    /// The play button. The very first play goes into level 1 through the loading screen (taking 5
    /// lives, no check); every later play opens the world map.
    /// </summary>
    public void OnClickStart()
    {
        Log.Info("Play pressed on the start screen");
        var user = Object.FindObjectOfType<ILevelEntry>();
        if (!SceneManager.HasBuilder(SceneNames.Game) || user is null)
        {
            showNotice?.Invoke(Localization.HasTerm("MapComingSoon") ? Localization.Get("MapComingSoon") : "The world map is on its way!");
            return;
        }
        if (PrefStore.GetInt(StoreKeys.FirstPlay, 0) != 0 && SceneManager.HasBuilder(SceneNames.Hall))
        {
            SceneManager.LoadScene(SceneNames.Hall);
            return;
        }
        PrefStore.SetInt(StoreKeys.CurrentLevel, 1);
        user.PayLevelEntry();
        SceneLoader.Create().LoadScene(SceneNames.Game);
    }
}
