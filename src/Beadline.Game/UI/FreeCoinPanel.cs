using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>The free-coins screen: its watch button grants <see cref="Coins"/> coins and closes it.</summary>
public sealed class FreeCoinPanel : PanelBase
{
    public const int Coins = 10;

    public Button? btnWatch;

    public override Button? confirmButton => btnWatch;

    protected override void Init() => btnWatch?.onClick.AddListener(OnClickWatch);

    public void OnClickWatch()
    {
        if (isClosing) return;
        User.get_instance()?.AddCoin(Coins);
        Close();
    }
}
