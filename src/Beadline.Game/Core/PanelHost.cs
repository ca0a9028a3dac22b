namespace Beadline.Core;

/// <summary>
/// The scene's panel manager as the layers below the interface reach it: a scene singleton the
/// panel manager derives from. While a scene has none, <see cref="SingletonMonoBehavior{T}.get_instance"/>
/// answers null: no panel counts as open and none opens.
/// </summary>
public abstract class PanelHost : SingletonMonoBehavior<PanelHost>
{
    /// <summary>Panels shown minus panels destroyed since the manager was enabled.</summary>
    public int showPanelNum;

    /// <summary>At least one panel is open in the current scene.</summary>
    public static bool IsPanelShown => s_instance is { showPanelNum: > 0 };

    /// <summary>Opens the panel of <paramref name="type"/>.</summary>
    public abstract void OpenPanel(PanelType type);
}
