/*
 * Plays the level chest's animations on a real instance and checks its look through the alpha of
 * the closed lid, the open lid and the inside. Chest registers the templates first, as the
 * resource loads depend on them, and ticks once so the idle animation has started.
 */
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Content;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class ChestLookTests : UiFixture
{
    private static float Alpha(GameObject chest, string part) => chest.transform.Find(part)!.gameObject.GetComponent<Image>()!.color.a;

    private static GameObject Chest()
    {
        ChestTemplates.EnsureRegistered();
        Assert.NotNull(Resources.Load<GameObject>(LevelChestManager.ChestTemplate));
        var chest = Object.Instantiate(Resources.Load<GameObject>(ChestTemplates.LevelChestAnimation)!, Manager.transform);
        EngineLoop.Tick();
        return chest;
    }

    [Fact]
    public void A_chest_idles_closed_hops_opens_and_stands_open()
    {
        var chest = Chest();
        var player = chest.GetComponent<AnimationPlayer>()!;
        Assert.Equal(ChestLook.Idle, player.CurrentAnimationName);
        Assert.Equal((1f, 0f, 0f), (Alpha(chest, ChestLook.LidName), Alpha(chest, ChestLook.LidOpenName), Alpha(chest, ChestLook.InsideName)));

        player.SetAnimation(0, ChestLook.Jump, false);
        // Queued behind the jump, so the opening begins when the hop ends and the looping open
        // pose follows it.
        player.AddAnimation(0, ChestLook.Open, false);
        player.AddAnimation(0, ChestLook.OpenIdle, true);
        // Halfway through the hop the open lid must still be invisible; the second wait covers the
        // rest of the hop and the opening.
        RunFor(ChestLook.JumpSeconds * 0.5f);
        Assert.Equal(0f, Alpha(chest, ChestLook.LidOpenName));
        RunFor(ChestLook.JumpSeconds * 0.5f + ChestLook.OpenSeconds + 0.1f);

        Assert.Equal(ChestLook.OpenIdle, player.CurrentAnimationName);
        Assert.Equal(0f, Alpha(chest, ChestLook.LidName));
        Assert.Equal(1f, Alpha(chest, ChestLook.LidOpenName));
        Assert.Equal(1f, Alpha(chest, ChestLook.InsideName));
        Assert.Empty(Logs.Warnings);
    }
}
