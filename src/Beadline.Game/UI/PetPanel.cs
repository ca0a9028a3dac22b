using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The pet list: one entry per pet of the table, in order. Opened through the panel manager
/// (<c>PanelType.Pet</c>); an unlock or a new choice refreshes every entry.
/// </summary>
public sealed class PetPanel : PanelBase
{
    public List<PetItem> items = new();

    protected override void Init() => Refresh();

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
    }
}
