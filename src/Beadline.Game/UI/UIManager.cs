using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The scene's panel manager: opens panels by <see cref="PanelType"/> from the templates at
/// "Prefabs/UI/" + name, each as the last child of its own object (so it draws above the ones
/// opened before), counts the open panels from <see cref="GameEventType.PanelShow"/> and
/// <see cref="GameEventType.PanelHide"/>, and clears every panel at once on <see cref="GameEventType.Win"/>.
/// </summary>
public sealed class UIManager : PanelHost
{
    public const string TemplateFolder = "Prefabs/UI/";

    /// <summary>Template name of the double-reward window, which no panel type names.</summary>
    public const string DoubleRewardName = "DoubleRewardPanel";

    private onEventFunc? onPanelShow, onPanelHide, onWin;

    /// <summary>The scene's panel manager, or null while there is none.</summary>
    public static new UIManager? get_instance() => s_instance as UIManager;

    /// <summary>Template name of a panel type.</summary>
    public static string PanelName(PanelType type) => type switch
    {
        PanelType.PreLevel => "PreLevelPanel",
        PanelType.Chapter => "ChapterPanel",
        PanelType.Setting => "SettingPanel",
        PanelType.Shop => "ShopPanel",
        PanelType.Pet => "PetPanel",
        PanelType.Wheel => "WheelPanel",
        PanelType.ChestNotify => "ChestNotifyPanel",
        PanelType.Daily => "DailyPanel_Kestra",
        PanelType.Quest => "QuestPanel",
        PanelType.FreeCoin => "FreeCoinPanel",
        PanelType.BuyLife => "BuyLifePanel",
        PanelType.Reward => "RewardPanel",
        PanelType.Pause => "GamePausePanel",
        PanelType.Win => "GameWinPanel",
        PanelType.Lose => "GameLosePanel",
        PanelType.Continue => "GameContinuePanel",
        PanelType.Props => "PropsPanel",
        _ => type + "Panel",
    };

    /// <summary>Resource path of a panel type's template.</summary>
    public static string TemplatePath(PanelType type) => TemplateFolder + PanelName(type);

    protected override void Init()
    {
        ClickSound.Ensure();
        PanelTemplates.EnsureRegistered();
    }

    public override void OpenPanel(PanelType type) => ShowPanel(type);

    protected override void OnEnable()
    {
        showPanelNum = 0;
        onPanelShow ??= (_, _) => showPanelNum++;
        onPanelHide ??= (_, _) => showPanelNum--;
        onWin ??= (_, _) => ClearPanels();
        var events = EventCenter.get_instance();
        events.register(GameEventType.PanelShow, onPanelShow);
        events.register(GameEventType.PanelHide, onPanelHide);
        events.register(GameEventType.Win, onWin);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.get_instance();
        if (onPanelShow is not null) events.unregEvent(GameEventType.PanelShow, onPanelShow);
        if (onPanelHide is not null) events.unregEvent(GameEventType.PanelHide, onPanelHide);
        if (onWin is not null) events.unregEvent(GameEventType.Win, onWin);
        showPanelNum = 0;
    }

    /// <summary>Opens a panel of <paramref name="type"/>; null (with an error logged) when the type has no usable template.</summary>
    public PanelBase? ShowPanel(PanelType type)
    {
        var go = LoadPanel(type);
        if (go is null) return null;
        var panel = go.GetComponent<PanelBase>();
        if (panel is null) Log.Error($"Panel template {TemplatePath(type)} has no panel component");
        return panel;
    }

    /// <summary>
    /// Opens the reward panel, which lists and credits <paramref name="list"/>; <paramref name="action"/>
    /// names the source in analytics. Returns the panel, or null when it could not be opened; the
    /// rewards are then credited all the same, so a grant is never lost for want of its window.
    /// </summary>
    public RewardPanel? ShowReward(IReadOnlyList<Reward> list, string action = "")
    {
        var panel = ShowPanel(PanelType.Reward) as RewardPanel;
        if (panel is not null)
        {
            panel.ShowReward(list, action);
            return panel;
        }
        Log.Error("Reward panel not opened: " + list.Count + " rewards credited without it");
        if (User.get_instance() is { } user)
            foreach (var reward in list) RewardGrant.Credit(user, reward, action);
        return null;
    }

    /// <summary>
    /// Opens the double-reward window for <paramref name="rewards"/> of quest <paramref name="id"/>;
    /// <paramref name="callback"/> runs once the granted rewards' panel has closed. Null when it could not be opened.
    /// </summary>
    public DoubleRewardPanel? ShowDoubleReward(IReadOnlyList<Reward> rewards, Action? callback, string id)
    {
        var go = LoadTemplate(TemplateFolder + DoubleRewardName, DoubleRewardName);
        var panel = go?.GetComponent<DoubleRewardPanel>();
        if (go is not null && panel is null) Log.Error("Template " + DoubleRewardName + " has no double-reward panel");
        panel?.ShowReward(rewards, callback, id);
        return panel;
    }

    /// <summary>Creates a copy of the template of <paramref name="type"/> as the last child of the manager; null when there is no template.</summary>
    public GameObject? LoadPanel(PanelType type) => LoadTemplate(TemplatePath(type), type.ToString());

    private GameObject? LoadTemplate(string path, string what)
    {
        if (!Resources.Exists(path))
        {
            Log.Error($"No panel template for {what}: nothing is registered at \"{path}\"");
            return null;
        }
        var template = Resources.Load<GameObject>(path);
        if (template is null) return null;
        var go = Instantiate(template, transform);
        go.transform.SetAsLastSibling();
        return go;
    }

    /// <summary>Destroys every panel at once, without closing animations or close callbacks.</summary>
    public void ClearPanels()
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.GetComponent<PanelBase>() is { } panel) panel.closeCallback = null;
            Destroy(child);
        }
    }

    /// <summary>
    /// Puts a panel manager into the active scene: a screen canvas drawn over the scene's own
    /// interface (<paramref name="sortingOrder"/>) holding the full-screen "UIManager" object.
    /// </summary>
    public static UIManager Create(string canvasName = "PanelCanvas", int sortingOrder = 100)
    {
        var canvasGo = GameObject.CreateUI(canvasName);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var root = UiKit.Fill("UIManager", canvasGo.transform);
        return root.gameObject.AddComponent<UIManager>();
    }
}
