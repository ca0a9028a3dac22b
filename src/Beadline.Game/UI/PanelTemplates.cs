using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;

namespace Beadline.UI;

/// <summary>
/// Registers the panel templates that exist so far at their resource paths. Each template is built
/// the first time it is loaded. Panel types without an entry here have no template yet; the panel
/// manager reports them when asked.
/// </summary>
public static class PanelTemplates
{
    private static readonly (PanelType Type, Func<GameObject> Build)[] builders =
    {
        (PanelType.BuyLife, BuyLifePanelBuilder.Build),
        (PanelType.Reward, RewardPanelBuilder.Build),
        (PanelType.ChestNotify, ChestNotifyPanelBuilder.Build),
        (PanelType.Bank, BankPanelBuilder.Build),
        (PanelType.FreeCoin, FreeCoinPanelBuilder.Build),
        (PanelType.PreLevel, PreLevelPanelBuilder.Build),
        (PanelType.Setting, SettingPanelBuilder.Build),
        (PanelType.Chapter, ChapterPanelBuilder.Build),
        (PanelType.Pet, PetPanelBuilder.Build),
        (PanelType.Daily, DailyPanelBuilder.Build),
        (PanelType.Beginer, BeginerPanelBuilder.Build),
        (PanelType.BeginerPre, BeginerPanelBuilder.BuildPre),
        (PanelType.Wheel, WheelPanelBuilder.Build),
        (PanelType.Facade, FacadePanelBuilder.Build),
        (PanelType.UnlockAvatar, UnlockPanelBuilder.BuildAvatar),
        (PanelType.Unlock, UnlockPanelBuilder.Build),
        (PanelType.Quest, QuestPanelBuilder.Build),
        (PanelType.Rate, RatePanelBuilder.Build),
    };

    /// <summary>Registers every known template that is not registered yet (a fresh engine context forgets them).</summary>
    public static void EnsureRegistered()
    {
        foreach (var (type, build) in builders)
        {
            string path = UIManager.TemplatePath(type);
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
        }
        MetaResources.Register();
        string doubleReward = UIManager.TemplateFolder + UIManager.DoubleRewardName;
        if (!Resources.Exists(doubleReward)) Resources.RegisterTemplate(doubleReward, DoubleRewardPanelBuilder.Build);
    }
}
