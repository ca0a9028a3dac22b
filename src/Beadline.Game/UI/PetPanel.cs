using System.Globalization;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The pet list: one entry per pet of the table, in order. Opened through the panel manager
/// (<c>PanelType.Pet</c>); an unlock or a new choice refreshes every entry. The player's gems,
/// which unlock and upgrade the pets, show in its corner while it is open.
/// </summary>
public sealed class PetPanel : PanelBase
{
    public List<PetItem> items = new();

    /// <summary>The player's gems.</summary>
    public Text? txtGem;

    /// <summary>Shown over the list when a pet is unlocked.</summary>
    public PetUnlockDialog? unlockDialog;

    private int shownGems = -1;

    protected override void Init() => Refresh();

    // Gems change under the panel: unlocks, upgrades and the gift chests' rewards.
    protected override void Update() => ShowGems();

    private void ShowGems()
    {
        int gems = User.get_instance()?.Gem ?? 0;
        if (txtGem is null || gems == shownGems) return;
        shownGems = gems;
        txtGem.text = gems.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows every entry's record again.</summary>
    public void Refresh()
    {
        var pets = PetManager.get_instance();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].panel = this;
            bool known = pets.PetInfo(i) is not null;
            items[i].gameObject.SetActive(known);
            if (known) items[i].Init(i);
        }
        ShowGems();
    }
}
