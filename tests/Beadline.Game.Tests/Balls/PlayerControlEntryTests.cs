/*
 * Follows the shooter from its waiting place through the flight in, the landing and the first two
 * balls to the moment it may fire, along with its skins, animations and tutorial hiding. Tests
 * about timing step frames by hand and send LevelLoaded themselves where the flight is needed; the
 * others call the fixture's Ready, which does both. Frames last 1/60 s, so the frame counts stand
 * for delays, with a small margin on either side of the expected moment. The last test measures
 * memory allocated while a shot flies and the shooter aims.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Balls;

public class PlayerControlEntryTests
{
    /// <summary>
    /// At 60 frames a second the two waits are 4.2 s for a first play and 2.4 s for a replay.
    /// </summary>
    [Theory]
    [InlineData(0, 252)]
    [InlineData(1, 144)]
    public void TheFirstBallsAppearAfterTheEntryWaitAndFiringFollowsAfterAnother0Point8Seconds(int replay, int frames)
    {
        var f = new PlayerControlFixture();
        // The replay flag has to be stored after the fixture is built, because its constructor
        // resets the engine context, and before the first frame runs.
        PrefStore.SetInt(StoreKeys.Replay, replay);
        // LevelLoaded is not sent here, so the wait for the balls runs without it. The checks fall
        // two frames before the expected moment and one frame after it.
        f.Step(frames - 2);
        Assert.Null(f.Shooter.ball0);
        Assert.False(f.Shooter.canFire);
        f.Step(3);
        Assert.NotNull(f.Shooter.ball0);
        Assert.Same(f.Shooter.ball0, f.Shooter.ball);
        Assert.Equal("NewBall0", f.Shooter.ball0!.name);
        Assert.Equal("NewBall1", f.Shooter.ball1!.name);
        Assert.Equal(0.65f, f.Shooter.ball1.transform.localScale.X, 4);
        Assert.Equal(1f, f.Shooter.ball0.transform.localScale.X, 4);
        Assert.Equal(f.Shooter.playerSprite!.transform, f.Shooter.ball0.transform.parent);
        Assert.False(f.Shooter.canFire);
        // 49 frames are about 0.82 s, just over the 0.8 s that firing waits after the balls
        // appear.
        f.Step(49);
        Assert.True(f.Shooter.canFire);
    }

    [Fact]
    public void TheShooterFliesInFromTheFarTopCornerALittleAfterTheLevelIsLoadedAndLandsUpright()
    {
        var f = new PlayerControlFixture();
        var shooter = f.Shooter;
        EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        // The flight begins about one second after the event: at frame 59 the shooter still waits,
        // at frame 61 it is on its way.
        f.Step(59);
        Assert.Equal(ShooterBuilder.WaitingPosition, shooter.transform.position);
        f.Step(2);
        // The gun stands left of centre (x = 0 is not > 0), so the flight starts at the top right.
        Assert.Equal(new Vector3(7f, 8f, 0f), shooter.from);
        Assert.True(shooter.flyingIn);
        Assert.Equal(PlayerControl.AnimFlyIn, shooter.anim!.CurrentAnimationName);

        // Another 48 frames, 0.8 s, bring it exactly onto the gun position. It may still be tilted
        // then, so the upright check comes a second later.
        f.Step(48);
        Assert.False(shooter.flyingIn);
        Assert.Equal(PlayerControlFixture.Gun, shooter.transform.position);
        Assert.Equal(PlayerControl.AnimIdle, shooter.anim.CurrentAnimationName);

        f.Step(60);
        Assert.Equal(Quaternion.Identity, shooter.transform.rotation);
        Assert.Equal(Quaternion.Identity, shooter.shooterObjs[0].transform.localRotation);
        Assert.False(shooter.shooterObjs[0].transform.Find(PlayerControl.SkinTrailName)!.gameObject.activeSelf);
    }

    [Fact]
    public void TheFlightFromTheLeftCornerEndsFacingRightAndTurnsClockwiseBackUpright()
    {
        var gun = new Vector3(4f, -3f, 0f);
        // Passing a gun position replaces the default one. With x = 4, which is greater than 0,
        // the flight starts at the top left instead.
        var f = new PlayerControlFixture(guns: gun);
        EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        f.Step(61 + 48);
        Assert.Equal(new Vector3(-7f, 8f, 0f), f.Shooter.from);
        Assert.Equal(gun, f.Shooter.transform.position);
        var skin = f.Shooter.shooterObjs[0].transform;
        Assert.Equal(-90f, PlayerControlInputTests.Angle(f.Shooter), 0);
        float turned = skin.eulerAngles.Z;
        // The skin is already turning back when it is first read, so only a range is checked. Its
        // lower end leaves room for the next 60° without passing zero.
        Assert.InRange(turned, 200f, 269f);
        f.Step(10);
        // The turn is 6° a frame, or 360° a second, so ten frames take off 60°.
        Assert.Equal(turned - 6f * 10f, skin.eulerAngles.Z, 0);
        // Forty frames cover 240°. Even from 269° only 209° are left after the first ten, so the
        // turn must be complete.
        f.Step(40);
        Assert.Equal(Quaternion.Identity, f.Shooter.transform.rotation);
        Assert.Equal(Quaternion.Identity, skin.localRotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheProfilesSkinIsTheOnlyOneShownAndItsAnimationsExist(int skin)
    {
        var f = new PlayerControlFixture(selectedShooter: skin);
        var shooter = f.Shooter;
        Assert.Equal(skin, shooter.SkinNumber);
        // Skin numbers start at 1 and list positions at 0, hence the shift by one.
        for (int i = 0; i < shooter.shooterObjs.Count; i++) Assert.Equal(i == skin - 1, shooter.shooterObjs[i].activeSelf);
        var anim = shooter.anim!;
        Assert.Same(shooter.shooterObjs[skin - 1].GetComponent<AnimationPlayer>(), anim);
        Assert.True(anim.GetClip(PlayerControl.AnimFlyIn)!.Loop);
        Assert.True(anim.GetClip(PlayerControl.AnimIdle)!.Loop);
        Assert.False(anim.GetClip(PlayerControl.AnimFire)!.Loop);
        Assert.False(anim.GetClip(PlayerControl.AnimBurstOut)!.Loop);
        foreach (var name in new[] { PlayerControl.AnimFlyIn, PlayerControl.AnimFire, PlayerControl.AnimBurstOut, PlayerControl.AnimIdle })
        {
            // Each clip is played without looping for 45 frames so that it gets to move its parts;
            // a part that is missing would show up in the log.
            anim.SetAnimation(0, name, false);
            f.Step(45);
        }
        // Every part each clip moves is there: no animation warned of a missing child.
        Assert.False(f.Logs.Contains("has no child"));
        Assert.Empty(f.Logs.Warnings);
    }

    [Fact]
    public void TheFiringAnimationPlaysOnceAndTheIdleFollows()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        f.Fire(new Vector3(0f, 5f, 0f));
        Assert.Equal(PlayerControl.AnimFire, f.Shooter.anim!.CurrentAnimationName);
        f.Step(30);
        Assert.Equal(PlayerControl.AnimIdle, f.Shooter.anim.CurrentAnimationName);
        Assert.Equal(Vector3.Zero, f.Shooter.playerSprite!.transform.localPosition);
    }

    [Fact]
    public void TheThirdSkinFliesOverTheBallsAndStandsBehindThem()
    {
        var f = new PlayerControlFixture(selectedShooter: 3);
        var skin = f.Shooter.shooterObjs[2];
        EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        // At 62 frames the flight has just begun; 50 frames later it has landed, and the skin's
        // renderers must have changed layer. Inactive renderers are included in both checks.
        f.Step(62);
        Assert.All(skin.GetComponentsInChildren<Renderer>(true), r => Assert.Equal("Battle", r.sortingLayerName));
        f.Step(50);
        Assert.All(skin.GetComponentsInChildren<Renderer>(true), r => Assert.Equal("BattleEffectBack", r.sortingLayerName));
    }

    [Fact]
    public void ATutorialHidesTheShooterAndItsEndShowsItAgain()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        var t = f.Shooter.transform;
        EventCenter.get_instance().sendEvent(GameEventType.TutorialShow, 0);
        for (int i = 0; i < t.childCount; i++) Assert.False(t.GetChild(i).gameObject.activeSelf);
        EventCenter.get_instance().sendEvent(GameEventType.TutorialHide, 0);
        for (int i = 0; i < t.childCount; i++) Assert.True(t.GetChild(i).gameObject.activeSelf);
        // Showing the shooter again switches on its direct children only. The skins lie deeper and
        // keep their own flags, so the unselected ones must stay hidden.
        Assert.Single(f.Shooter.shooterObjs, s => s.activeSelf);
    }

    [Fact]
    public void AFlyingShotAndAnAimingShooterAllocateNothingPerFrame()
    {
        var f = new PlayerControlFixture();
        f.Manager.running = false;
        var chain = f.AddChain(3f);
        f.Lay(chain, (BallType.Normal, BallColor.Red, 2000), (BallType.Normal, BallColor.Blue, 900));
        f.Ready();
        // A complete shot and a few drags run before measuring, so that memory taken only once is
        // not counted as a cost per frame.
        f.Fire(new Vector3(0f, 5f, 0f));
        f.Step(40);
        f.Press(new Vector3(2f, 2f, 0f));
        for (int i = 0; i < 4; i++) f.Drag(new Vector3(2f + 0.1f * i, 2f, 0f));
        var shot = f.Flying(BallType.Normal, BallColor.Green, new Vector3(0f, -3f, 0f), Vector3.UnitY);
        // The first steps note the chain's gap (the shot's gap list gets its storage once).
        for (int i = 0; i < 3; i++) f.Drag(new Vector3(-2f, 1f, 0f));
        Assert.Equal(2, shot.crossLines.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // The pointer and the engine are driven directly because the fixture's Drag would also
            // advance its fake clock inside the measured stretch.
            Engine.Services.Input.SetPointer(PlayerControlFixture.Screen(new Vector3(-2f + 0.2f * i, 1f, 0f)));
            Engine.EngineLoop.Tick();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The shot must still be flying and the button still held at the end, or the zero would
        // not cover both activities.
        Assert.True(shot.isShootedBall);
        Assert.True(f.Shooter.mouseDown);
        Assert.Equal(0, allocated);
    }
}
