using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;

namespace Beadline.UI.Hud;

/// <summary>
/// Registers the level's panel templates at "Prefabs/UI/" + their names: continue, lose, pause,
/// win, booster purchase and scarab rush. Each is built the first time it is loaded.
/// </summary>
public static class HudPanels
{
    private static readonly (PanelType Type, Func<GameObject> Build)[] builders =
    {
        (PanelType.Continue, ContinuePanelBuilder.Build),
        (PanelType.Lose, LosePanelBuilder.Build),
        (PanelType.Pause, PausePanelBuilder.Build),
        (PanelType.Win, WinPanelBuilder.Build),
        (PanelType.Props, PropsPanelBuilder.Build),
        (PanelType.ScarabRush, ScarabRushPanelBuilder.Build),
    };

    /// <summary>Registers every level panel template not registered yet (a fresh engine context forgets them).</summary>
    public static void EnsureRegistered()
    {
        foreach (var (type, build) in builders)
        {
            string path = UIManager.TemplatePath(type);
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
        }
    }
}
