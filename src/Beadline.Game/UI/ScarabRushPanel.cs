using System.Globalization;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The scarab-rush panel, opened from the win panel's scarab: one scarab per win of the streak of
/// first-time wins (the first <c>winNum</c> of <see cref="scarabObjects"/> are shown, the others
/// leave their empty sockets), with what the streak does. Closed by its close or OK button.
/// </summary>
public sealed class ScarabRushPanel : PanelBase
{
    /// <summary>The longest streak, and the number of scarabs.</summary>
    public const int MaxWinNum = 3;

    /// <summary>One scarab per streak step, in order.</summary>
    public GameObject[] scarabObjects = Array.Empty<GameObject>();

    /// <summary>The streak as "n/3".</summary>
    public Text? txtCount;

    public Button? btnOk;

    public override Button? confirmButton => btnOk;

    /// <summary>
    /// The streak the panel shows: the scarab-rush manager's <c>winNum</c> (the stored streak when
    /// the scene has no manager).
    /// </summary>
    public static int WinNum => Math.Clamp(ScarabRushManager.CurrentWinNum(), 0, MaxWinNum);

    protected override void Init() => btnOk?.onClick.AddListener(Close);

    protected override void OnShow()
    {
        int winNum = WinNum;
        for (int i = 0; i < scarabObjects.Length; i++) scarabObjects[i].SetActive(i < winNum);
        if (txtCount is not null) txtCount.text = winNum.ToString(CultureInfo.InvariantCulture) + "/" + MaxWinNum.ToString(CultureInfo.InvariantCulture);
    }
}
