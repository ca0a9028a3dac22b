using Beadline.Core;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>The small notice in front of the beginner calendar: its button opens the calendar and closes the notice.</summary>
public sealed class BeginerPrePanel : PanelBase
{
    public Button? btnOpen;

    public override Button? confirmButton => btnOpen;

    protected override void Init() => btnOpen?.onClick.AddListener(OnClickOpen);

    public void OnClickOpen()
    {
        if (isClosing) return;
        UIManager.get_instance()?.ShowPanel(PanelType.Beginer);
        Close();
    }
}
