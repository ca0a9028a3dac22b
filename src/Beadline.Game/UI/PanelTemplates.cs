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
        (PanelType.Quest, QuestPanelBuilder.Build),
    };

    /// <summary>Registers every known template that is not registered yet (a fresh engine context forgets them).</summary>
    public static void EnsureRegistered()
    {
        foreach (var (type, build) in builders)
        {
            string path = UIManager.TemplatePath(type);
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
        }
        string doubleReward = UIManager.TemplateFolder + UIManager.DoubleRewardName;
        if (!Resources.Exists(doubleReward)) Resources.RegisterTemplate(doubleReward, DoubleRewardPanelBuilder.Build);
    }
}
