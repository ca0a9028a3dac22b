using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.UI;
using Beadline.UI.Hud;

namespace Beadline.Scenes;

/// <summary>
/// Builds the map's entry buttons of the meta game into the "Hall" scene: a row along the top left
/// under the lives (daily calendar, beginner calendar with its days, wheel with its spins or
/// countdown, quests), a row
/// along the top right under the settings (pets, facades, bank with its coins, free coins), the online chest in
/// the lower right corner and the feature hint above the chapters button, all in the sky above the
/// level route. Each row closes up over the buttons it hides.
/// </summary>
public static class HallButtonsBuilder
{
    public const float ButtonSize = 116f, Step = 136f;
    public const int ProgressTextSize = 22;

    public static MapButtons Build(RectTransform root, Image starChestBar)
    {
        var buttons = root.gameObject.AddComponent<MapButtons>();
        var left = new Vector2(0f, 1f);
        var right = new Vector2(1f, 1f);
        buttons.btnDaily = Round("BtnDaily", root, "orange", MapIconArt.Calendar, left, new Vector2(90f, -170f), UiKit.Term("Daily", "Daily"), out buttons.redDotDaily);
        buttons.btnBeginer = Round("BtnBeginer", root, "green", CalendarArt.Gift, left, new Vector2(90f + Step, -170f), UiKit.Term("Beginer", "Gifts"), out buttons.redDotBeginer);
        buttons.btnWheel = Round("BtnWheel", root, "blue", WheelArt.Disc, left, new Vector2(90f + Step * 2f, -170f), string.Empty, out buttons.redDotWheel);
        buttons.textWheelProgress = (Text)buttons.btnWheel.transform.Find("Label")!.GetComponent<Text>()!;
        buttons.sliderWheel = Progress("SliderWheel", buttons.btnWheel, HudFrameArt.FillGreen);
        buttons.sliderBeginer = Progress("SliderBeginer", buttons.btnBeginer, HudFrameArt.FillGreen);
        buttons.textBeginerProgress = buttons.btnBeginer.transform.Find("Label")!.GetComponent<Text>();
        buttons.btnQuest = Round("BtnQuest", root, "orange", QuestArt.Icon((int)QuestType.PassLevel), left, new Vector2(90f + Step * 3f, -170f), UiKit.Term("Quest", "Quests"), out buttons.redDotQuest);

        buttons.btnPet = Round("BtnPet", root, "orange", MapIconArt.Paw, right, new Vector2(-85f, -170f), UiKit.Term("Pet", "Pets"), out buttons.redDotPet);
        buttons.btnFacade = Round("BtnFacade", root, "blue", MapArt.Head, right, new Vector2(-85f - Step, -170f), UiKit.Term("Facade", "Looks"), out _);
        buttons.bankCat = Round("BankCat", root, "green", BankCatArt.Hungry, right, new Vector2(-85f - Step * 2f, -170f), UiKit.Term("Bank", "Bank"), out buttons.redDotBank);
        buttons.sliderBank = Progress("SliderBank", buttons.bankCat, HudFrameArt.FillGold);
        buttons.textBankProgress = buttons.bankCat.transform.Find("Label")!.GetComponent<Text>();
        buttons.shopFree = Round("ShopFree", root, "green", RewardIconArt.Icon(0), right, new Vector2(-85f - Step * 3f, -170f), UiKit.Term("Free", "Free"), out _);
        buttons.shopFree.gameObject.SetActive(false);
        buttons.leftRow = Row(new Vector2(90f, -170f), new Vector2(Step, 0f), buttons.btnDaily, buttons.btnBeginer, buttons.btnWheel, buttons.btnQuest);
        buttons.rightRow = Row(new Vector2(-85f, -170f), new Vector2(-Step, 0f), buttons.btnPet, buttons.btnFacade, buttons.bankCat, buttons.shopFree);

        var chest = starChestBar.gameObject.AddComponent<Button>();
        chest.targetGraphic = starChestBar;
        starChestBar.raycastTarget = true;
        buttons.btnStarChest = chest;

        var online = OnlineChestWidget.Build(root);
        ((RectTransform)online.transform).anchoredPosition = new Vector2(770f, -300f);
        UnlockPanelBuilder.BuildNotify(root, new Vector2(-780f, -290f));
        return buttons;
    }

    private static MapButtonRow Row(Vector2 first, Vector2 step, params Button[] members)
    {
        var row = new MapButtonRow(first, step);
        foreach (var button in members) row.Add((RectTransform)button.transform);
        return row;
    }

    // A progress bar under a button, behind its caption, which then tells the progress.
    private static Slider Progress(string name, Button button, string fill)
    {
        var bar = HudKit.ProgressBar(name, button.transform, new Vector2(ButtonSize + 20f, 34f), new Vector2(0f, -ButtonSize * 0.5f), fill);
        var label = button.transform.Find("Label")!;
        label.SetAsLastSibling();
        label.gameObject.GetComponent<Text>()!.fontSize = ProgressTextSize;
        return bar;
    }

    // A round button with its glyph, a caption under it ("Label") and a red dot at its upper right ("RedDot", hidden).
    private static Button Round(string name, RectTransform root, string colour, string glyph, Vector2 anchor, Vector2 offset, string caption, out GameObject dot)
    {
        var button = HudKit.RoundButton(name, root, colour, glyph, ButtonSize, Vector2.Zero);
        UiKit.Anchor((RectTransform)button.transform, anchor, offset);
        UiKit.Label("Label", button.transform, caption, 26, new Vector2(0f, -ButtonSize * 0.5f), new Vector2(170f, 40f), outline: UiKit.Outline);
        dot = UiKit.Picture("RedDot", button.transform, MapIconArt.RedDot, new Vector2(ButtonSize * 0.36f, ButtonSize * 0.36f), new Vector2(36f, 36f)).gameObject;
        dot.SetActive(false);
        return button;
    }
}
