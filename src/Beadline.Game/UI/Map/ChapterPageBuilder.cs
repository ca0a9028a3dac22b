using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The chapter page templates "Prefabs/Map/Chapter" + n: a horizontal scroll view over the
/// chapter's landscape, with its twenty level buttons "level" + L under
/// "Scroll View/Viewport/Content", each with its label, stars "Stars", glow "LightEdge" and the
/// spare children "LevelTxt" and "Image". The page picture is drawn when the page is first built.
/// </summary>
public static class ChapterPageBuilder
{
    private static readonly Vector2 ButtonSize = new(118f, 118f);

    /// <summary>Registers the ten page templates that are not registered yet.</summary>
    public static void EnsureRegistered()
    {
        for (int n = 1; n <= MapLayout.ChapterCount; n++)
        {
            int chapter = n;
            string path = MapManager.ChapterTemplatePrefix + n.ToString(CultureInfo.InvariantCulture);
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, () => Build(chapter));
        }
    }

    /// <summary>
    /// Draws a chapter's page picture on a worker ahead of the map (from the start screen and from
    /// a level), so the map's first frame does not wait for it.
    /// </summary>
    public static void Prepare(int chapter)
    {
        var art = ArtLibrary.Shared;
        chapter = Math.Clamp(chapter, 1, MapLayout.ChapterCount);
        Task.Run(() => art.GetOrDraw(MapPageArt.Name(chapter), () => MapPageArt.Build(chapter)));
    }

    public static GameObject Build(int chapter)
    {
        var art = ArtLibrary.Shared;
        var root = GameObject.CreateTemplate("Chapter" + chapter.ToString(CultureInfo.InvariantCulture), ui: true);
        root.rectTransform!.StretchToParent(0f);
        var view = UiKit.Fill("Scroll View", root.transform);
        var viewport = UiKit.Fill("Viewport", view);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Node("Content", viewport, new Vector2(MapLayout.PageWidth, MapLayout.PageHeight));
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        var page = content.gameObject.AddComponent<Image>();
        page.sprite = art.GetOrDraw(MapPageArt.Name(chapter), () => MapPageArt.Build(chapter));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.vertical = false;
        scroll.movementType = MovementType.Clamped;
        scroll.scrollSensitivity = 120f;

        int first = MapLayout.FirstLevel(chapter);
        for (int i = 0; i < MapLayout.LevelsPerChapter; i++) LevelButton(art, content, first + i, MapLayout.ButtonPosition(i + 1));
        return root;
    }

    private static void LevelButton(ArtLibrary art, RectTransform content, int level, Vector2 position)
    {
        var rt = UiKit.Node(LevelItem.NamePrefix + level.ToString(CultureInfo.InvariantCulture), content, ButtonSize);
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.anchoredPosition = position;
        var glow = UiKit.Picture(LevelItem.GlowName, rt, "start/glow", size: ButtonSize * 2f);
        glow.gameObject.SetActive(false);
        var image = UiKit.Picture("Button", rt, MapArt.LevelNormal, size: ButtonSize);
        image.raycastTarget = true;
        image.gameObject.AddComponent<Button>().targetGraphic = image;
        UiKit.Node("LevelTxt", rt, Vector2.One).gameObject.AddComponent<Text>();
        UiKit.Node("Image", rt, Vector2.One);
        var label = UiKit.Label("Number", image.transform, level.ToString(CultureInfo.InvariantCulture), 46, new Vector2(0f, 2f), new Vector2(110f, 70f));
        var holder = UiKit.Node(LevelItem.StarsName, rt, new Vector2(120f, 40f), new Vector2(0f, -62f));
        var item = rt.gameObject.AddComponent<LevelItem>();
        for (int s = 0; s < 3; s++)
        {
            var star = UiKit.Picture("Star" + s.ToString(CultureInfo.InvariantCulture), holder, "ui/star_gray",
                new Vector2((s - 1) * 38f, s == 1 ? -6f : 0f), new Vector2(40f, 40f));
            item.stars.Add(star);
        }
        item.levelGo = image;
        item.txtLevel = label;
        item.normalLook = art.Get(MapArt.LevelNormal);
        item.hardLook = art.Get(MapArt.LevelHard);
        item.bossLook = art.Get(MapArt.LevelBoss);
        item.grayLook = art.Get(MapArt.LevelGray);
        item.starLook = art.Get("ui/star");
        item.grayStar = art.Get("ui/star_gray");
    }
}
