/*
 * Builds the small picture scenes for the tutorial windows entirely in code. A table pairs each
 * name with a builder, and EnsureRegistered hands those builders to Resources as delegates under
 * the guide's folder. Each builder starts from a Root of the shared size, adds pictures and a
 * caption, and returns the root object. Movement comes from components attached on the way:
 * EnergyOrbLoop, BossHitLoop and TutorialFinger run on their own once their fields are filled in
 * here.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.UI;
using Beadline.UI.Hud;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The illustrated windows' contents, registered as templates at "Tutorial/" + name:
/// "Tutorial1" (aim and shoot, and swap), "Tutorial6" (orbs fill the pet's energy bar),
/// "Tutorial20" (a boss being hit) and "Tutorial120" (the guided shots at the boss).
/// </summary>
public static class TutorialContents
{
    public static readonly Vector2 Size = new(800f, 430f);
    /// <summary>
    /// Both keep nearly the same proportions, 600 / 350 = 1.714 and 380 / 222 = 1.712, so a change
    /// to one side needs the other scaled with it.
    /// </summary>
    private static readonly Vector2 Big = new(600f, 350f), Half = new(380f, 222f);

    private static readonly (string Name, Func<GameObject> Build)[] builders =
    {
        ("Tutorial1", BuildFirstShot),
        ("Tutorial6", BuildEnergy),
        ("Tutorial20", BuildBossHit),
        ("Tutorial120", BuildBossGuide),
    };

    /// <summary>Registers every content template not registered yet.</summary>
    public static void EnsureRegistered()
    {
        // Can be called repeatedly: a path that already exists is skipped, so its present content
        // stays in place.
        foreach (var (name, build) in builders)
        {
            string path = TutorialGuide.PrefabFolder + name;
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
        }
    }

    private static RectTransform Root(string name)
    {
        var rt = GameObject.CreateTemplate(name, ui: true).rectTransform!;
        rt.sizeDelta = Size;
        return rt;
    }

    private static GameObject BuildFirstShot()
    {
        var root = Root("Tutorial1");
        // The two columns sit 400 apart and are 380 wide, which leaves a gap of 20 between the
        // pictures.
        var shot = UiKit.Picture("Shoot", root, TutorialArt.FirstShot, new Vector2(-200f, 40f), Half);
        UiKit.Picture("Swap", root, TutorialArt.Swap, new Vector2(200f, 40f), Half);
        Caption(root, "Tutorial_Shoot", "Aim and release: match 3 of a colour!", new Vector2(-200f, -150f), 360f);
        Caption(root, "Tutorial_Swap", "Tap the shooter or press Space to swap.", new Vector2(200f, -150f), 360f);
        Finger(shot.transform, new Vector2(40f, -20f));
        return root.gameObject;
    }

    private static GameObject BuildEnergy()
    {
        var root = Root("Tutorial6");
        UiKit.Picture("Picture", root, TutorialArt.Energy, new Vector2(0f, 40f), Big);
        var bar = HudKit.ProgressBar("EnergyBar", root, new Vector2(460f, 44f), new Vector2(0f, -70f), HudFrameArt.FillGreen);
        var loop = root.gameObject.AddComponent<EnergyOrbLoop>();
        loop.bar = bar;
        loop.from = new Vector2(-160f, 110f);
        loop.to = new Vector2(60f, -70f);
        // The loop derives its cycle from the number of orbs: three give 3 × 0.7 + 0.8 = 2.9 s,
        // and the bar climbs from 0.1 to 0.1 + 3 × 0.225 = 0.775. The start point must be set
        // before this line reads it.
        for (int i = 0; i < 3; i++) loop.orbs.Add(UiKit.Picture("Orb" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root, TutorialArt.Orb, loop.from, new Vector2(64f, 64f)).rectTransform!);
        Caption(root, "Tutorial_Energy", "Cleared balls charge your pet. A full bar fires its skill!", new Vector2(0f, -180f), 760f);
        return root.gameObject;
    }

    private static GameObject BuildBossHit()
    {
        var root = Root("Tutorial20");
        var picture = UiKit.Picture("Picture", root, TutorialArt.Boss, new Vector2(0f, 40f), Big);
        var loop = root.gameObject.AddComponent<BossHitLoop>();
        // Picture points scaled from the drawing (480 × 280) to the window (600 × 350).
        loop.from = new Vector2(-137f, -50f);
        loop.to = new Vector2(75f, 40f);
        // The loop rewrites the boss's position every frame as this rest point plus the shake, so
        // it has to match where the picture was placed. The boss here is the whole picture, which
        // therefore shakes as one.
        loop.bossAt = picture.rectTransform!.anchoredPosition;
        loop.boss = picture.rectTransform;
        loop.shot = UiKit.Picture("Shot", root, TutorialArt.Orb, loop.from, new Vector2(56f, 56f)).rectTransform;
        var flash = UiKit.Picture("Flash", root, HudFrameArt.Rays, loop.to, new Vector2(150f, 150f));
        // Hidden until the loop switches it on for the 0.4 s after each hit.
        flash.gameObject.SetActive(false);
        loop.flash = flash;
        Caption(root, "Tutorial_Boss", "Hit the boss with your balls to beat it!", new Vector2(0f, -180f), 760f);
        return root.gameObject;
    }

    private static GameObject BuildBossGuide()
    {
        var root = Root("Tutorial120");
        var picture = UiKit.Picture("Picture", root, TutorialArt.Boss, new Vector2(0f, 40f), Big);
        Finger(picture.transform, new Vector2(90f, -20f));
        Caption(root, "Tutorial_BossAim", "Follow the hand: shoot straight at the boss!", new Vector2(0f, -180f), 760f);
        return root.gameObject;
    }

    private static void Caption(Transform parent, string term, string fallback, Vector2 at, float width)
    {
        var text = UiKit.Caption("Caption", parent, UiKit.Term(term, fallback), 34, at, new Vector2(width, 80f));
        // Wrapping keeps a long translation within the given width, 360 under a half picture or
        // 760 under a big one.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>The pulsing, blinking hand over a picture.</summary>
    public static TutorialFinger Finger(Transform parent, Vector2 at)
    {
        var holder = UiKit.Node("Finger", parent, new Vector2(120f, 120f), at);
        var finger = holder.gameObject.AddComponent<TutorialFinger>();
        // TutorialFinger starts the pulse in OnEnable and only if the hand is set, so the pulse
        // needs an enable that comes after this assignment.
        finger.hand = UiKit.Picture("Hand", holder, TutorialArt.Hand, new Vector2(0f, -50f), new Vector2(120f, 120f)).gameObject;
        return finger;
    }
}
