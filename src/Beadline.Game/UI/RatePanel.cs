using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Platform;

namespace Beadline.UI;

/// <summary>
/// The window that asks the player to rate the game. Its rate button hands over to the platform
/// plug-in's rating (on the desktop the plug-in's star card, which keeps the answer) and closes
/// the window; the close button leaves it for another time.
/// </summary>
public sealed class RatePanel : PanelBase
{
    public Button? btnRate;

    public override Button? confirmButton => btnRate;

    protected override void Init() => btnRate?.onClick.AddListener(OnClickRate);

    public void OnClickRate()
    {
        if (isClosing) return;
        Log.Info("Rate us");
        PindrakGame.Instance?.RateUs();
        Close();
    }
}
