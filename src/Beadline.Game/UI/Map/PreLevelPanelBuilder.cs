using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>The "PreLevelPanel" template: the level's title ribbon, three stars, the goal on a card, and a green play button with the heart cost.</summary>
public static class PreLevelPanelBuilder
{
    // The pets on the choice buttons, in interface units to a world unit.
    private const float PetPixelsPerUnit = 38f;

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<PreLevelPanel>("PreLevelPanel", new Vector2(900f, 860f), UiKit.Term("Level", "Level"));
        var win = panel.transform.Find("Win")!;
        panel.title = win.Find("Ribbon/Title")?.gameObject.GetComponent<Engine.UI.Text>();
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Picture("Star" + i.ToString(CultureInfo.InvariantCulture), win, "ui/star_gray",
                new Vector2((i - 1) * 150f, i == 1 ? 260f : 230f), new Vector2(i == 1 ? 150f : 120f, i == 1 ? 150f : 120f));
            panel.stars.Add(star);
        }
        panel.starLook = ArtLibrary.Shared.Get("ui/star");
        var card = UiKit.Card("Goal", win, new Vector2(720f, 160f), new Vector2(0f, 80f));
        panel.txtGoal = UiKit.Caption("TxtGoal", card.transform, string.Empty, 44, Vector2.Zero, new Vector2(680f, 140f));
        panel.pets = Pets(panel, win);
        var play = UiKit.BigButton("BtnPlay", win, "green", new Vector2(420f, 140f), new Vector2(0f, -290f));
        UiKit.Label("TxtPlay", UiKit.FaceOf(play), UiKit.Term("Play", "Play"), 64, new Vector2(-40f, 0f), new Vector2(260f, 100f),
            outline: UiKit.ButtonOutline("green"));
        UiKit.Picture("Heart", UiKit.FaceOf(play), "ui/heart", new Vector2(130f, 0f), new Vector2(86f, 86f));
        UiKit.Label("Cost", UiKit.FaceOf(play), "-5", 36, new Vector2(130f, 0f), new Vector2(90f, 60f), outline: UiKit.ButtonOutline("red"));
        panel.btnPlay = play;
        panel.ads = HudKit.RoundButton("Ads", win, "orange", "ui/icon_video", 120f, new Vector2(320f, -290f));
        UiKit.Picture("Booster", panel.ads.transform, BoosterIconArt.Name(1), new Vector2(40f, 40f), new Vector2(64f, 64f));
        // Until the advert booster opens, a note under the play button tells when it will.
        panel.textUnlock = UiKit.Caption("TextUnlock", win, UiKit.Term("PreLevel_Unlock_Kestra", "Free booster from level 10"), 30, new Vector2(0f, -385f), new Vector2(760f, 50f));
        panel.textUnlock.resizeTextForBestFit = true;
        panel.textUnlock.resizeTextMinSize = 20;
        panel.textUnlock.resizeTextMaxSize = 30;
        return panel.gameObject;
    }

    // Three pet buttons in a row, each showing its pet, with its lock and the ring of the chosen one.
    private static PreLevelPets Pets(PreLevelPanel panel, Transform win)
    {
        var pets = panel.gameObject.AddComponent<PreLevelPets>();
        string[] colours = { "orange", "blue", "green" };
        for (int i = 0; i < PreLevelPets.PetCount; i++)
        {
            var button = HudKit.RoundButton("Pet" + i.ToString(CultureInfo.InvariantCulture), win, colours[i], null, 120f, new Vector2((i - 1) * 160f, -95f));
            PetPortrait.Build(i, button.transform, new Vector2(0f, 4f), 100f, PetPixelsPerUnit, PreLevelPets.PortraitName);
            var check = UiKit.Picture("Check", button.transform, CalendarArt.Check, new Vector2(40f, -40f), new Vector2(56f, 56f));
            check.gameObject.SetActive(false);
            UiKit.Picture("Lock", button.transform, HudIconArt.Lock, new Vector2(-38f, -38f), new Vector2(56f, 56f));
            pets.petsToggle.Add(button);
        }
        return pets;
    }
}
