using Beadline.Core;

namespace Beadline.Play;

/// <summary>The scene's panel manager as the level run sees it: whether a panel is open, and opening one.</summary>
public interface IPanelHost
{
    /// <summary>At least one panel is open.</summary>
    bool IsPanelShown { get; }

    /// <summary>Opens the panel of <paramref name="type"/>.</summary>
    void ShowPanel(PanelType type);
}
