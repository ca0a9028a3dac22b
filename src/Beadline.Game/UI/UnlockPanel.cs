using Beadline.Boot;
using Beadline.Engine.Localization;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>The unlock screen: the next feature's picture, its name and its one-sentence description, from the "unlock" table.</summary>
public sealed class UnlockPanel : PanelBase
{
    public Image? icon;
    public Text? txtDescription;
    public Text? txtDes;

    /// <summary>The row shown.</summary>
    public UnlockItem? item;

    /// <summary>The next feature to unlock for the player's finished levels; null when every row is reached.</summary>
    public static UnlockItem? NextItem() => UnlockTable.Next(UnlockTable.FromPack(), User.get_instance()?.MaxLevel() ?? Core.Global.MaxLevel());

    protected override void OnShow()
    {
        if (item is null) Show(NextItem());
    }

    /// <summary>Shows <paramref name="row"/> (nothing changes for null).</summary>
    public void Show(UnlockItem? row)
    {
        if (row is null) return;
        item = row;
        if (icon is not null && Beadline.Engine.Content.Resources.Load<Beadline.Engine.Rendering.Sprite>(MetaResources.ItemPath + row.image) is { } sprite) icon.sprite = sprite;
        if (txtDescription is not null) txtDescription.text = Term(row.description);
        if (txtDes is not null) txtDes.text = Term(row.des);
    }

    internal static string Term(string key) => Localization.HasTerm(key) ? Localization.Get(key) : key;
}
