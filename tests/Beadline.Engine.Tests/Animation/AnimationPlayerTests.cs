/*
 * Exercises the animation player on a small object with a body and a shadow, driving it through
 * the engine loop and reading the children's poses back. The constructor builds that object,
 * registers four clips and logs completions with their frame number, so the tests can check when a
 * clip ended as well as that it did. The loop steps at 60 frames a second, so 0.25 s is 15 frames
 * and 0.5 s is 30. Poses are worked out from the children's rest values, which is why those differ
 * from plain zeros and ones.
 */
using System.Numerics;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Tests.Tweens;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Engine.Tests.Animation;

using Beadline.Engine.Tweens;

/// <summary>Tracks, completion events, queues and poses of the named-animation player.</summary>
public sealed class AnimationPlayerTests
{
    private readonly LogCapture log;
    private readonly AnimationPlayer player;
    private readonly Transform body;
    private readonly FakeRenderer bodyLook;
    private readonly FakeRenderer shadow;
    /// <summary>
    /// Filled by the listener added in the constructor, in the order the events fire, for whichever
    /// track they come from.
    /// </summary>
    private readonly List<(string Name, int Frame)> completions = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so the engine is reset and the object rebuilt
    /// every time; frame numbers in the tests count from that reset.
    /// </summary>
    public AnimationPlayerTests()
    {
        log = EngineContext.Reset();
        var go = new GameObject("Boss");
        body = GameObject.CreateChild("Body", go.transform).transform;
        // A rest height of 1 and a scale of 2 expose a clip that writes its own value in place of
        // combining it with the rest pose.
        body.localPosition = new Vector3(0f, 1f, 0f);
        body.localScale = new Vector3(2f, 2f, 1f);
        bodyLook = body.gameObject.AddComponent<FakeRenderer>();
        shadow = GameObject.CreateChild("Shadow", go.transform).AddComponent<FakeRenderer>();
        // Half transparent at rest, so a test can tell multiplying the opacity from overwriting
        // it.
        shadow.alpha = 0.5f;
        player = go.AddComponent<AnimationPlayer>()
            .AddClip(new AnimationClipDef("daiji", 1f, true, Bob("Body", 0.5f)))
            .AddClip(new AnimationClipDef("gongji", 0.5f, false, MoveBy("Body", new Vector3(3f, 0f, 0f), Ease.Linear)))
            .AddClip(new AnimationClipDef("chuxian", 0.5f, false, PopIn("Body"), FadeIn("Body")))
            .AddClip(new AnimationClipDef("shouji", 0.25f, false, Flash("Body", Color.red)));
        player.Complete += e => completions.Add((e.AnimationName, Time.frameCount));
    }

    [Fact]
    public void A_clip_that_does_not_loop_completes_once_at_its_end_and_holds_its_last_pose()
    {
        var entry = player.SetAnimation(0, "gongji", false)!;
        int own = 0;
        entry.Complete += _ => own++;
        EngineLoop.Run(15);
        // 15 frames are half of the 0.5 s clip, so the linear move of 3 has covered 1.5.
        Assert.Equal(1.5f, body.localPosition.X, 3);
        EngineLoop.Run(45);
        // The clip ends at frame 30 and the run goes on to frame 60, so a second completion would
        // show up here.
        Assert.Equal(new[] { ("gongji", 30) }, completions);
        Assert.Equal(1, own);
        Assert.Equal(new Vector3(3f, 1f, 0f), body.localPosition);
        Assert.True(entry.IsComplete);
        Assert.Equal("gongji", player.CurrentAnimationName);
    }

    [Fact]
    public void A_looping_clip_completes_at_the_end_of_every_pass_and_its_pose_never_drifts()
    {
        player.SetAnimation(0, "shouji", true);
        EngineLoop.Run(60);
        // The clip lasts 0.25 s, so a pass ends every 15 frames.
        Assert.Equal(new[] { ("shouji", 15), ("shouji", 30), ("shouji", 45), ("shouji", 60) }, completions);

        player.SetAnimation(0, "daiji", true);
        EngineLoop.Run(15);               // a quarter pass: the top of the bob
        Assert.Equal(1.5f, body.localPosition.Y, 3);
        // Together with the 15 frames above this makes 6000 frames, exactly 100 passes of one
        // second, so an error added in each pass would have piled up.
        EngineLoop.Run(60 * 100 - 15);    // a hundred passes later: back at rest
        Assert.Equal(1f, body.localPosition.Y, 3);
        Assert.Equal(0f, body.localPosition.X);
    }

    /// <summary>
    /// The listener changes the track from inside the player's own event, so the player must cope
    /// with its current entry being replaced while it reports the end.
    /// </summary>
    [Fact]
    public void A_completion_listener_can_start_the_next_animation()
    {
        // The shooter's habit: when the firing clip ends, idle starts.
        player.Complete += e =>
        {
            if (e.AnimationName == "gongji") player.SetAnimation(0, "daiji", true);
        };
        player.SetAnimation(0, "gongji", false);
        EngineLoop.Run(30);
        Assert.Equal("daiji", player.CurrentAnimationName);
        Assert.Equal(0f, body.localPosition.X);   // the attack's offset is gone with it
        EngineLoop.Run(60);
        // Idle started at frame 30 and lasts one second, so its first pass ends at frame 90: the
        // switch costs no frame.
        Assert.Equal(new[] { ("gongji", 30), ("daiji", 90) }, completions);
    }

    /// <summary>
    /// The delay counts from the end of the running pass, not from the call: queued at frame 5, the
    /// clip waits for frame 15 and then another 0.25 s, so it takes over at frame 30.
    /// </summary>
    [Fact]
    public void Queued_animations_follow_the_end_of_the_current_pass_with_the_leftover_time()
    {
        var first = player.SetAnimation(0, "shouji", true)!;
        var ended = new List<string>();
        first.End += e => ended.Add(e.AnimationName);
        EngineLoop.Run(5);
        var queued = player.AddAnimation(0, "gongji", false, delay: 0.25f)!;
        EngineLoop.Run(10);               // the looping pass ends at frame 15, then 0.25 s of waiting
        Assert.Equal("shouji", player.CurrentAnimationName);
        EngineLoop.Run(15);
        Assert.Same(queued, player.GetCurrent(0));
        // End fires when the entry is replaced, unlike Complete, which a looping entry raises at
        // each pass.
        Assert.Equal(new[] { "shouji" }, ended);
        EngineLoop.Run(15);               // 0.25 s into the queued clip
        Assert.Equal(1.5f, body.localPosition.X, 3);
        EngineLoop.Run(15);
        // The looping clip goes on through the wait and completes again at frame 30; the queued
        // one then runs its 30 frames to frame 60.
        Assert.Equal(new[] { ("shouji", 15), ("shouji", 30), ("gongji", 60) }, completions);
    }

    [Fact]
    public void An_unknown_name_warns_once_and_changes_nothing()
    {
        player.SetAnimation(0, "daiji", true);
        EngineLoop.Run(10);
        Assert.Null(player.SetAnimation(0, "nope", false));
        Assert.Null(player.AddAnimation(0, "nope", false));
        Assert.Null(player.SetAnimation(1, "nope", true));
        Assert.Equal("daiji", player.CurrentAnimationName);
        // Three calls on two tracks used the same unknown name, yet a single warning is logged.
        Assert.Single(log.Warnings, w => w.Contains("nope"));
        Assert.True(player.HasAnimation("daiji"));
        Assert.False(player.HasAnimation("nope"));
    }

    [Fact]
    public void Tracks_layer_and_clearing_puts_the_children_back_to_rest()
    {
        // The two tracks pose different properties of the same child, scale and opacity on one and
        // position on the other, so both must be visible at once.
        player.SetAnimation(0, "chuxian", false);
        player.SetAnimation(1, "daiji", true);
        EngineLoop.Run(15);
        // Pop-in halfway (OutBack 0.5) times the rest scale 2; bob at its top; fade-in halfway.
        Assert.Equal(2f * Easing.Evaluate(Ease.OutBack, 0.5f), body.localScale.X, 3);
        Assert.Equal(1.5f, body.localPosition.Y, 3);
        Assert.Equal(0.5f, bodyLook.alpha, 3);

        player.ClearTracks();
        // Compared without tolerance: clearing restores the stored rest values and does so at
        // once, with no frame run in between.
        Assert.Equal(new Vector3(2f, 2f, 1f), body.localScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.localPosition);
        Assert.Equal(1f, bodyLook.alpha);
        Assert.Null(player.GetCurrent(0));
    }

    /// <summary>
    /// The player's opacity is a factor on top of each renderer's own alpha: at 0.5 the body goes
    /// from 1 to 0.5 and the shadow from 0.5 to 0.25.
    /// </summary>
    [Fact]
    public void Opacity_multiplies_every_renderer_and_a_fade_tween_can_drive_it()
    {
        player.alpha = 0.5f;
        Assert.Equal(0.5f, bodyLook.alpha);
        Assert.Equal(0.25f, shadow.alpha);
        EngineLoop.Run(3);                // no compounding from frame to frame
        Assert.Equal(0.25f, shadow.alpha);

        player.DOFade(0f, 1f).SetEase(Ease.Linear);
        EngineLoop.Run(30);
        // Half of a one-second linear fade from 0.5 to 0 leaves 0.25, and the shadow gets half of
        // that.
        Assert.Equal(0.25f, player.alpha, 3);
        Assert.Equal(0.125f, shadow.alpha, 3);

        // The tween is found by its target, the player; it is stopped before the opacity is set by
        // hand.
        Tweens.Kill(player);
        player.alpha = 1f;
        // Back at 1, the renderers show their own alphas again, so the rest values were not lost
        // during the fade.
        Assert.Equal(0.5f, shadow.alpha);
        Assert.Equal(1f, bodyLook.alpha);
    }

    [Fact]
    public void Time_scale_stretches_the_clip()
    {
        player.TimeScale = 0.5f;
        var entry = player.SetAnimation(0, "gongji", false)!;
        entry.TimeScale = 2f;
        player.SetAnimation(1, "shouji", false);
        EngineLoop.Run(60);
        // Player and entry scales multiply: the first clip runs at 0.5 times 2, its normal speed,
        // and takes 30 frames; the second runs at 0.5, so its 0.25 s stretch to 0.5 s and end on
        // the same frame.
        Assert.Equal(new[] { ("gongji", 30), ("shouji", 30) }, completions);
    }

    /// <summary>
    /// A copy takes over the clips and the running animation but not the listeners, and its child
    /// paths resolve under the copy itself.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_plays_on_its_own_children()
    {
        var template = GameObject.CreateTemplate("Chest");
        var lid = GameObject.CreateChild("Lid", template.transform).transform;
        var anim = template.AddComponent<AnimationPlayer>()
            .AddClip(new AnimationClipDef("dakai", 0.5f, false, MoveBy("Lid", new Vector3(0f, 1f, 0f), Ease.Linear)));
        int templateEvents = 0;
        anim.Complete += _ => templateEvents++;
        anim.SetAnimation(0, "dakai", false);   // set on the template: copies start with it, the template never moves

        var copy = Object.Instantiate(template);
        var copyPlayer = copy.GetComponent<AnimationPlayer>()!;
        var copyLid = copy.transform.Find("Lid")!;
        int copyEvents = 0;
        copyPlayer.Complete += _ => copyEvents++;
        // Added to the copy alone; the check on the template below proves that the two do not
        // share one clip list.
        copyPlayer.AddClip(new AnimationClipDef("extra", 1f, false));
        EngineLoop.Run(30);

        Assert.Equal(1f, copyLid.localPosition.Y, 3);
        Assert.Equal(0f, lid.localPosition.Y);
        Assert.Equal(1, copyEvents);
        Assert.Equal(0, templateEvents);
        Assert.False(anim.HasAnimation("extra"));
    }

    [Fact]
    public void Skins_dress_the_object_and_an_unknown_skin_warns()
    {
        player.AddSkin("gold", go => go.transform.Find("Body")!.GetComponent<FakeRenderer>()!.color = Color.yellow);
        player.SetSkin("gold");
        Assert.Equal("gold", player.Skin);
        Assert.Equal(Color.yellow, bodyLook.color);
        player.SetSkin("silver");
        // The failed call leaves the earlier skin in place rather than clearing it.
        Assert.Equal("gold", player.Skin);
        Assert.Contains(log.Warnings, w => w.Contains("silver"));
    }
    [Fact]
    public void Frames_swap_pictures_through_the_given_setter_and_posing_allocates_nothing()
    {
        // Four pixels in a row at four bytes each, cut below into four sprites of one pixel.
        var texture = new Texture("sheet", 4, 1, new byte[16]);
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite("f" + i, texture, new RectInt(i, 0, 1, 1), new Vector2(0.5f, 0.5f))).ToArray();
        var picture = body.gameObject.AddComponent<PictureHolder>();
        player.AddClip(new AnimationClipDef("walk", 0.4f, true,
            Frames<PictureHolder>("Body", frames, (r, f) => r.sprite = f), Squash("Body", 0.1f), SpinZ("Body", 90f), Tint("Shadow", Color.black)));
        player.SetAnimation(0, "walk", true);
        player.SetAnimation(1, "daiji", true);
        player.alpha = 0.8f;
        // Four pictures over 0.4 s give 0.1 s to each, so 0.15 s falls in the second, index 1.
        EngineLoop.Run(9);                // 0.15 s: the second of four frames
        Assert.Same(frames[1], picture.sprite);

        completions.Capacity = 1000;      // the test's own listener must not count
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. The nine frames above have already posed these clips once, which keeps first-use
        // costs out of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly, so the measurement covers the player and not the rest of the
        // engine loop.
        for (int i = 0; i < 200; i++) player.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Guards against a remembered lookup going stale: whichever way the tree changes, the next
    /// poses must see what the path leads to now.
    /// </summary>
    [Theory]
    [InlineData("rename")]
    [InlineData("earlier namesake")]
    [InlineData("destroy")]
    [InlineData("rename parent")]
    [InlineData("new parent")]
    public void An_animator_finds_its_child_path_anew_after_the_children_change(string change)
    {
        var go = new GameObject("Bird");
        var wing = GameObject.CreateChild("Wing", go.transform).transform;
        var tip = GameObject.CreateChild("Tip", wing).transform;
        var found = new List<Transform?>();
        // The clip moves nothing; it just records what the path resolves to at each pose.
        go.AddComponent<AnimationPlayer>().AddClip(new AnimationClipDef("flap", 1f, true, ctx => found.Add(ctx.Child("Wing/Tip")))).Play("flap");
        EngineLoop.Run(3);
        Assert.Same(tip, found[^1]);

        switch (change)
        {
            case "rename":
                tip.gameObject.name = "Old";
                break;
            case "earlier namesake":
                GameObject.CreateChild("Tip", wing).transform.SetAsFirstSibling();
                break;
            case "destroy":
                Object.Destroy(tip.gameObject);
                break;
            case "rename parent":
                // The old tip keeps its name under the renamed parent, while a new Wing with its
                // own Tip takes over the path.
                wing.gameObject.name = "Arm";
                GameObject.CreateChild("Tip", GameObject.CreateChild("Wing", go.transform).transform);
                break;
            default:
                tip.SetParent(go.transform);
                break;
        }
        EngineLoop.Run(2);
        // The expected value is a fresh Find. It is null after a rename, a destroy or a move to
        // another parent, and the newly made Tip in the other two cases.
        Assert.Same(go.transform.Find("Wing/Tip"), found[^1]);
        Assert.NotSame(tip, found[^1]);
    }
}
