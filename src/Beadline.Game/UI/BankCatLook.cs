/*
 * Builds the cat as a root node with two pictures, glow and cat, and puts one animation player on
 * the root. Its two looping clips are keyed by BankPanel's mood names and reach the pictures by
 * child name. BankPanel keeps the returned player and switches moods on track 0 when it refreshes.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.UI;

/// <summary>
/// The bank cat for the interface: "Cat" with its picture swapped by mood. "buman" (not full)
/// sways and begs with small hops; "man2" (full) bounces happily while coins twinkle above it.
/// </summary>
public static class BankCatLook
{
    public const string CatName = "Cat", SparkleName = "Sparkle";
    public const float Size = BankCatArt.Size;

    public static AnimationPlayer AddTo(Transform parent, string name, Vector2 position)
    {
        var root = UiKit.Node(name, parent, new Vector2(Size, Size), position);
        var sparkle = UiKit.Picture(SparkleName, root, ChestArt.Glow, new Vector2(0f, 60f), new Vector2(Size * 1.2f, Size * 1.2f));
        sparkle.raycastTarget = false;
        var cat = UiKit.Picture(CatName, root, BankCatArt.Hungry, Vector2.Zero, new Vector2(Size, Size));
        cat.raycastTarget = false;

        var art = ArtLibrary.Shared;
        // Each mood is a single still picture, hence one-frame arrays; the movement comes from the
        // other tracks.
        Sprite[] hungry = [art.Get(BankCatArt.Hungry)], full = [art.Get(BankCatArt.Full)];
        var player = root.gameObject.AddComponent<AnimationPlayer>();
        // The hops fill the last 40 percent of the 2.4 second loop: one of height 14 from 1.44
        // seconds, then one of 8 from 1.92.
        player.AddClip(new AnimationClipDef(BankPanel.Hungry, 2.4f, true,
            Frames<Image>(CatName, hungry, static (i, s) => i.sprite = s), Hidden(SparkleName),
            Sway(CatName, 4f), Segment(0.6f, 0.8f, Jump(CatName, 14f)), Segment(0.8f, 1f, Jump(CatName, 8f))));
        player.AddClip(new AnimationClipDef(BankPanel.Full, 1.2f, true,
            Frames<Image>(CatName, full, static (i, s) => i.sprite = s),
            Jump(CatName, 26f), Squash(CatName, 0.05f, 2f), Pulse(SparkleName, 0.1f, 2f), SpinZ(SparkleName, 20f)));
        // Starts hungry so the cat has a mood before the first refresh.
        player.SetAnimation(0, BankPanel.Hungry, true);
        return player;
    }

    /// <summary>
    /// Makes a track that zeroes the child's alpha and keeps its red, green and blue; a child
    /// without a colour target is skipped.
    /// </summary>
    private static Action<AnimationContext> Hidden(string child) => ctx =>
    {
        if (ctx.ColorTarget(child) is { } c) c.color = new Color(c.color.r, c.color.g, c.color.b, 0f);
    };
}
