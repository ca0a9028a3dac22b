/*
 * These tests take copies of the creature templates and check the child objects, clips and sizes
 * that other code relies on. The constructor gives each test a reset engine and an empty scene; a
 * test then instantiates a copy and moves time on with RunFor. No manager takes part, so whatever
 * a copy does during those frames it does by itself.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;

namespace Beadline.Game.Tests.Bosses;

/// <summary>
/// The creatures' looks as their managers use them: the children and clips they look up, the
/// self-running idle and flight, and the self-ending hit. Copies live in a small empty scene.
/// </summary>
public class CreatureTemplatesTests
{
    /// <summary>
    /// Runs before each test, because xUnit makes a new instance of the class for each. The builder
    /// has to be registered before LoadScene asks for the scene by name.
    /// </summary>
    public CreatureTemplatesTests()
    {
        EngineContext.Reset();
        SceneManager.RegisterBuilder("CreatureTest", _ => { });
        SceneManager.LoadScene("CreatureTest");
        EngineLoop.Tick();
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.51 s, or 30.6 frames, runs 31 and no wait falls short.
    /// </summary>
    private static void RunFor(float seconds) => EngineLoop.Run((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void The_flower_pictures_are_distinct_and_drawn_once()
    {
        var sprites = CreatureTemplates.FlowerSprites();
        Assert.True(sprites.Count >= 4);
        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        // A second call must return the same list object, so the pictures are not made again.
        Assert.Same(sprites, CreatureTemplates.FlowerSprites());
    }

    [Fact]
    public void A_flower_copy_has_its_sprite_holder_pops_in_and_then_sways_by_itself()
    {
        var flower = Object.Instantiate(CreatureTemplates.Flower());
        var holder = flower.transform.Find("Flower");
        Assert.NotNull(holder?.gameObject.GetComponent<SpriteRenderer>());
        var player = flower.GetComponent<AnimationPlayer>()!;

        RunFor(0.6f);
        // After 0.6 s the pop-in clip, which does not loop, must have given way to the looping
        // sway.
        Assert.True(player.GetClip(player.CurrentAnimationName!)!.Loop);
        var before = holder!.localRotation;
        RunFor(0.4f);
        Assert.NotEqual(before, holder.localRotation);

        // Hidden and shown again, it pops in afresh.
        flower.SetActive(false);
        // Activation alone has to restart the flower: the current clip is again one that does not
        // loop.
        flower.SetActive(true);
        Assert.False(player.GetClip(player.CurrentAnimationName!)!.Loop);
    }

    [Fact]
    public void A_flower_hit_bursts_and_removes_itself()
    {
        var hit = Object.Instantiate(CreatureTemplates.FlowerHit());
        // Passing true includes emitters on inactive children.
        Assert.NotEmpty(hit.GetComponentsInChildren<ParticleEmitter>(true));
        RunFor(2f);
        Assert.True(hit.IsDestroyed());
    }

    [Fact]
    public void The_dragonfly_starts_on_its_default_clip_and_flies_on_by_the_looping_clip_2()
    {
        var dragonfly = Object.Instantiate(CreatureTemplates.Dragonfly());
        var player = dragonfly.transform.Find("Animation")!.gameObject.GetComponent<AnimationPlayer>()!;
        Assert.True(player.GetClip("2")!.Loop);
        // The copy must not begin on clip 2, or the later check would not show that it changed
        // over by itself.
        Assert.NotEqual("2", player.CurrentAnimationName);
        RunFor(0.6f);
        Assert.Equal("2", player.CurrentAnimationName);
    }

    [Fact]
    public void Made_inside_a_small_unit_canvas_the_dragonfly_keeps_its_world_size()
    {
        var hud = new GameObject("Hud");
        hud.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        // Under a parent scaled to 0.01 a plain copy would come out at a hundredth of the free
        // one's size, so the dragonfly has to make up for its parent's scale.
        var dragonfly = Object.Instantiate(CreatureTemplates.Dragonfly(), hud.transform);
        var free = Object.Instantiate(CreatureTemplates.Dragonfly());
        RunFor(0.1f);
        Assert.Equal(free.transform.Find("Animation")!.lossyScale.X, dragonfly.transform.Find("Animation")!.lossyScale.X, 3);
    }

    [Fact]
    public void The_stone_worm_wriggles_by_the_looping_clip_2()
    {
        var worm = Object.Instantiate(WormLooks.StoneWorm(ArtLibrary.Shared));
        // Single also requires that the worm has exactly one player. No frame is run, so clip 2
        // must be current from the start.
        var player = worm.GetComponentsInChildren<AnimationPlayer>(true).Single();
        Assert.Equal("2", player.CurrentAnimationName);
        Assert.True(player.GetClip("2")!.Loop);
    }

    [Fact]
    public void Each_streak_step_has_its_own_larger_scarab()
    {
        var scarabs = Enumerable.Range(1, 3).Select(CreatureTemplates.ScarabObject).ToArray();
        var pictures = scarabs.Select(s => s.transform.Find("Scarab")!.gameObject.GetComponent<Image>()!.sprite!.Name).ToArray();
        Assert.Equal(3, pictures.Distinct().Count());
        var widths = scarabs.Select(s => s.rectTransform!.sizeDelta.X).ToArray();
        // Sorted order alone would allow equal widths; together with the distinct count below it
        // means that each scarab is wider than the one before.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(3, widths.Distinct().Count());
    }
}
