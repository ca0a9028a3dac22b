/*
 * Builds the object tree of the pet list in code and hands its parts to the components that run
 * it. Build makes the window, then fills the PetPanel's fields from Card, the gem counter and
 * UnlockDialog; Card in turn calls Chest. Nothing here reads the player's profile: texts that
 * depend on it start empty, and PetPanel and PetUnlockDialog later reach the pieces through the
 * references set here. List position is the pet number throughout, so build order matters.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>
/// The "PetPanel" template: a parchment window titled "Pets" with one card per pet side by side.
/// A card shows the pet, its name and level; locked, a gem price over a green unlock button;
/// owned, the gift chest with its countdown and video mark, the skill's bonus, the upgrade
/// button with its gem cost (or the top-level mark), and the choose button or the chosen mark.
/// </summary>
public static class PetPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1560f, 900f);
    private static readonly Vector2 CardSize = new(460f, 700f);
    private static readonly Vector2 ButtonSize = new(300f, 104f);
    /// <summary>
    /// Card centres are 490 apart and cards 460 wide, which leaves a gap of 30.
    /// </summary>
    private const float CardStep = 490f, PetPixelsPerUnit = 120f;

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<PetPanel>("PetPanel", WindowSize, UiKit.Term("Pet_Title", "Pets"));
        var win = panel.transform.Find("Win")!;
        // PetPanel.Refresh passes the list index to PetInfo and Init as the pet number, so cards
        // must be added in table order. Offsets count from the second card: pets 0, 1 and 2 land
        // at -490, 0 and 490, and the outer edges at 720 stay inside the window's half width of
        // 780.
        for (int i = 0; i < PetArt.PetCount; i++) panel.items.Add(Card(win, i, (i - 1) * CardStep));
        panel.txtGem = UiKit.CounterBar("Gems", win, "ui/gem", new Vector2(280f, 76f), new Vector2(-590f, 372f), 80f).Text;
        panel.unlockDialog = UnlockDialog(win);
        return panel.gameObject;
    }

    // Over the list, hidden until an unlock: a window with the new pet, its name and an OK button.
    private static PetUnlockDialog UnlockDialog(Transform win)
    {
        var shade = HudKit.Shade("UnlockDialog", win, new Color(0f, 0f, 0f, 0.55f));
        // The shade has to take pointer hits, so that presses beside the dialog do not reach the
        // cards under it.
        shade.raycastTarget = true;
        var dialog = shade.gameObject.AddComponent<PetUnlockDialog>();
        var card = UiKit.Card("Card", shade.transform, new Vector2(620f, 660f), new Vector2(0f, -20f));
        var t = card.transform;
        // Show scales this transform from 0.7 to 1, so the window pops in while the shade keeps
        // its size.
        dialog.card = t;
        UiKit.Label("Title", t, UiKit.Term("Pet_Unlocked", "New pet!"), 60, new Vector2(0f, 255f), new Vector2(560f, 80f), color: UiKit.Gold);
        // One portrait per pet is stacked at the same spot; Show activates the one whose list
        // index matches the unlocked pet. Box and scale are both 1.1 times the card's (330 and 132
        // against 300 and 120), so the pet keeps its proportions.
        for (int i = 0; i < PetArt.PetCount; i++)
            dialog.pets.Add(PetPortrait.Build(i, t, new Vector2(0f, 50f), 330f, 132f, "Pet" + i.ToString(CultureInfo.InvariantCulture)));
        dialog.txtName = UiKit.Label("TxtName", t, "", 54, new Vector2(0f, -150f), new Vector2(520f, 70f));
        dialog.btnOk = UiKit.BigButton("BtnOk", t, "green", new Vector2(280f, 100f), new Vector2(0f, -250f));
        UiKit.Label("Text", UiKit.FaceOf(dialog.btnOk), UiKit.Term("OK", "OK"), 52, Vector2.Zero, new Vector2(240f, 80f),
            outline: UiKit.ButtonOutline("green"));
        // The dialog component sits on the shade itself, so this one switch, which Show and Hide
        // flip, covers shade and window together.
        shade.gameObject.SetActive(false);
        return dialog;
    }

    private static PetItem Card(Transform win, int pet, float x)
    {
        var card = UiKit.Card("Pet" + pet.ToString(CultureInfo.InvariantCulture), win, CardSize, new Vector2(x, -40f));
        var item = card.gameObject.AddComponent<PetItem>();
        var t = card.transform;
        item.display = PetPortrait.Build(pet, t, new Vector2(0f, 150f), 300f, PetPixelsPerUnit);
        item.txtName = UiKit.Label("TxtName", t, "", 52, new Vector2(0f, 305f), new Vector2(400f, 70f));
        item.txtLevel = UiKit.Caption("Level", t, "", 38, new Vector2(0f, 20f), new Vector2(400f, 56f));

        // The locked and owned groups overlap in the lower part of the card, so they are meant to
        // show one at a time; each hangs under a single node that can be switched whole.
        var locked = UiKit.Node("Locked", t, new Vector2(440f, 300f), new Vector2(0f, -190f));
        UiKit.Picture("Gem", locked, "ui/gem", new Vector2(-70f, 60f), new Vector2(72f, 72f));
        item.txtUnlockCost = UiKit.Caption("TxtCost", locked, "", 46, new Vector2(40f, 60f), new Vector2(200f, 64f));
        item.btnUnlock = UiKit.BigButton("BtnUnlock", locked, "green", ButtonSize, new Vector2(0f, -70f));
        UiKit.Label("Text", UiKit.FaceOf(item.btnUnlock), UiKit.Term("Pet_Unlock", "Unlock"), 46, Vector2.Zero, new Vector2(260f, 80f),
            outline: UiKit.ButtonOutline("green"));
        item.lockedFace = locked.gameObject;

        var owned = UiKit.Node("Unlocked", t, new Vector2(440f, 360f), new Vector2(0f, -170f));
        // Chest also sets the item's timer text and video mark, hence the second argument.
        item.btnChest = Chest(owned, item);
        item.txtSkill = UiKit.Caption("TxtSkill", owned, "", 28, new Vector2(0f, 66f), new Vector2(420f, 64f));
        item.txtGift = UiKit.Caption("TxtGift", owned, "", 24, new Vector2(0f, 20f), new Vector2(420f, 30f));
        item.btnUpgrade = UiKit.BigButton("BtnUpgrade", owned, "orange", new Vector2(260f, 96f), new Vector2(-90f, -60f));
        var face = UiKit.FaceOf(item.btnUpgrade);
        UiKit.Picture("Gem", face, "ui/gem", new Vector2(-70f, 0f), new Vector2(56f, 56f));
        item.txtUpgradeCost = UiKit.Label("TxtCost", face, "", 40, new Vector2(30f, 0f), new Vector2(150f, 70f), outline: UiKit.ButtonOutline("orange"));
        // Same centre as the upgrade button, whose place it takes; the chosen mark shares the
        // choose button's centre in the same way.
        item.maxLevelMark = UiKit.Caption("MaxLevel", owned, UiKit.Term("MaxLevel", "Max level"), 36, new Vector2(-90f, -60f), new Vector2(260f, 80f)).gameObject;
        item.btnSelect = UiKit.BigButton("BtnSelect", owned, "blue", new Vector2(170f, 96f), new Vector2(130f, -60f));
        UiKit.Label("Text", UiKit.FaceOf(item.btnSelect), UiKit.Term("Pet_Select", "Use"), 40, Vector2.Zero, new Vector2(140f, 70f),
            outline: UiKit.ButtonOutline("blue"));
        item.selectedMark = UiKit.Label("Selected", owned, UiKit.Term("Pet_Selected", "In use"), 36, new Vector2(130f, -60f), new Vector2(170f, 80f),
            color: UiKit.Gold).gameObject;
        // Parented to the card rather than the owned group, so it lies over the portrait and does
        // not depend on that group's switch.
        item.levelUpTip = UiKit.Label("LevelUp", t, UiKit.Term("Pet_LevelUp", "Level up!"), 56, new Vector2(0f, 90f), new Vector2(400f, 80f), color: UiKit.Gold).gameObject;
        item.levelUpTip.SetActive(false);
        item.unlockedFace = owned.gameObject;
        return item;
    }

    // The gift chest: a button with the clock and the countdown, and the video mark once ready.
    private static Button Chest(RectTransform owned, PetItem item)
    {
        var (bar, _, timer) = UiKit.CounterBar("Chest", owned, "ui/icon_clock", new Vector2(320f, 70f), new Vector2(0f, 135f), 64f);
        // The Button added to this bar gets presses only if its graphic takes pointer hits.
        bar.raycastTarget = true;
        var button = bar.gameObject.AddComponent<Button>();
        button.targetGraphic = bar;
        item.txtTimer = timer;
        // Centred at 185, past the bar's half width of 160, so the mark straddles the right end
        // and clears the countdown.
        item.adsIcon = UiKit.Picture("Ads", bar.transform, "ui/icon_video", new Vector2(185f, 0f), new Vector2(64f, 64f)).gameObject;
        return button;
    }
}
