using System.Globalization;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The map's next-feature hint: the picture of the next feature to unlock, its name and the title
/// "Unlocks at level N"; hidden once every row is reached. Pressing it opens the unlock screen on
/// the same row.
/// </summary>
public sealed class UnlockNotify : Behaviour
{
    public Image? icon;
    public Text? txtDescription;
    public Text? txtTitle;
    public Button? button;

    /// <summary>The row shown, or null while hidden.</summary>
    public UnlockItem? item;

    /// <summary>The next feature to unlock, read from the resource copy of the table.</summary>
    public static UnlockItem? NextItem() => UnlockTable.Next(UnlockTable.FromResource(), User.get_instance()?.MaxLevel() ?? Global.MaxLevel());

    protected override void Start()
    {
        button?.onClick.AddListener(OnClick);
        Refresh();
    }

    /// <summary>Reads the next row again and shows it, or hides the hint.</summary>
    public void Refresh()
    {
        item = NextItem();
        if (item is null)
        {
            gameObject.SetActive(false);
            return;
        }
        // The picture keeps the hint's icon size: the drawn pictures differ in size.
        if (icon is not null && Resources.Load<Sprite>(MetaResources.ItemPath + item.image) is { } sprite) icon.sprite = sprite;
        if (txtDescription is not null) txtDescription.text = UnlockPanel.Term(item.description);
        if (txtTitle is not null)
            txtTitle.text = string.Format(CultureInfo.InvariantCulture, UnlockPanel.Term("UnlockAtLevel"), item.level.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick()
    {
        if (item is null) return;
        (UIManager.get_instance()?.ShowPanel(PanelType.Unlock) as UnlockPanel)?.Show(item);
    }
}
