using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.UI;
using Beadline.UI.Tutorials;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level's tutorial manager "TutorialManager" over the HUD: the illustrated window
/// "TutorialWin" (a content holder and the play button "BtnPlay") and the booster window
/// "BoosterWin" (one picture per bar button, the booster's name and description, and "BtnOk"),
/// each over a shade that keeps presses off the playfield; gives the HUD's guide point an
/// invisible press target; and registers the windows' contents.
/// </summary>
public static class TutorialBuilder
{
    private static readonly Vector2 WindowSize = new(940f, 700f), ButtonSize = new(330f, 124f);
    private static readonly Color ShadeColor = new(0.06f, 0.02f, 0.08f, 0.6f);

    public static TutorialGuide Build(GameUI hud)
    {
        TutorialContents.EnsureRegistered();
        var root = UiKit.Fill(TutorialGuide.ObjectName, hud.transform);
        root.gameObject.SetActive(false);
        var guide = root.gameObject.AddComponent<TutorialGuide>();

        var (win, winPlate) = Window(root, TutorialGuide.WindowName, UiKit.Term("Tutorial_Title", "How to Play"));
        guide.tutorialWin = win;
        guide.content = UiKit.Node(TutorialGuide.ContentName, winPlate, TutorialContents.Size, new Vector2(0f, 40f));
        var play = Button(winPlate, TutorialGuide.PlayButtonName, UiKit.Term("Play", "Play"), HudIconArt.Play);
        play.onClick.AddListener(guide.OnClickPlay);
        // The pointer ray's target: the button's own rectangle.
        var rect = ((RectTransform)play.transform).rect;
        var body = play.gameObject.AddComponent<BoxCollider2D>();
        body.size = rect.Size;
        body.offset = rect.center;
        guide.playButton = play.gameObject;

        var (boosterWin, boosterPlate) = Window(root, TutorialGuide.BoosterWindowName, string.Empty);
        guide.boosterWin = boosterWin;
        guide.boosterTitle = boosterPlate.Find("Ribbon/Title")?.GetComponent<Text>();
        for (int n = 1; n <= 4; n++)
        {
            var picture = UiKit.Picture("Picture" + n.ToString(CultureInfo.InvariantCulture), boosterPlate, TutorialArt.BoosterScene(n), new Vector2(0f, 70f), new Vector2(600f, 350f));
            UiKit.Picture("Icon", picture.transform, BoosterIconArt.Name(n), new Vector2(-250f, 130f), new Vector2(130f, 130f));
            guide.boosterPictures.Add(picture.gameObject);
        }
        var text = UiKit.Caption("Text", boosterPlate, string.Empty, 36, new Vector2(0f, -158f), new Vector2(800f, 90f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        guide.boosterText = text;
        var ok = Button(boosterPlate, TutorialGuide.OkButtonName, UiKit.Term("OK", "OK"), null);
        ok.onClick.AddListener(() =>
        {
            Beadline.Audio.SoundManager.PlayEffect(BoosterBar.ClickSound);
            guide.OnClickOk();
        });
        guide.okButton = ok.gameObject;

        // The guide point takes a press where a guided step spotlights it (it shows nothing itself).
        if (hud.transform.Find(GameUI.GuideTargetPositionName) is { } point && point.gameObject.GetComponent<Image>() is null)
        {
            var target = point.gameObject.AddComponent<Image>();
            target.color = new Color(1f, 1f, 1f, 0f);
            target.raycastTarget = true;
        }

        root.gameObject.SetActive(true);
        return guide;
    }

    private static (GameObject Window, Transform Plate) Window(Transform root, string name, string title)
    {
        var shade = UiKit.Fill(name, root).gameObject.AddComponent<Image>();
        shade.color = ShadeColor;
        shade.raycastTarget = true;
        var plate = UiKit.Picture("Plate", shade.transform, "ui/panel", new Vector2(0f, -10f), WindowSize);
        plate.raycastTarget = true;
        UiKit.Ribbon(plate.transform, title, 700f);
        return (shade.gameObject, plate.transform);
    }

    private static Button Button(Transform plate, string name, string label, string? icon)
    {
        var button = UiKit.BigButton(name, plate, "green", ButtonSize, new Vector2(0f, -WindowSize.Y / 2f + 60f));
        var face = UiKit.FaceOf(button);
        float textX = icon is null ? 0f : -30f;
        UiKit.Label("Text", face, label, 58, new Vector2(textX, 2f), new Vector2(220f, 90f), outline: UiKit.ButtonOutline("green"));
        if (icon is not null) UiKit.Picture("Icon", face, icon, new Vector2(100f, 2f), new Vector2(70f, 70f));
        return button;
    }
}
