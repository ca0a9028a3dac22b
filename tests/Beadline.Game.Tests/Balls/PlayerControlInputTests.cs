/*
 * Drives the shooter with simulated keys, buttons and pointer, and checks what each input does to
 * the two held balls, the turn and position of the shooter and the number of shots. A test builds
 * a PlayerControlFixture, calls Ready so that the balls are loaded, then sets input and steps
 * frames before it asserts, since key and pointer changes take effect when a frame runs. Input is
 * static and outlives a step, so keys and buttons have to be released by hand where a test goes
 * on. TopPanel and SwapKeys set up the interface and key cases, while Angle and Order read back
 * the turn and the draw order.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Game.Tests.Balls;

public class PlayerControlInputTests
{
    /// <summary>
    /// A world point for the pointer, not a direction: Fire and Tap aim at it from wherever the
    /// shooter stands.
    /// </summary>
    private static readonly Vector3 Up = new(0f, 5f, 0f);

    /// <summary>
    /// One value for each state that blocks a swap; the switch in the test below puts the shooter
    /// or the manager into it.
    /// </summary>
    public enum Refusal
    {
        ComboBallHeld,
        BoosterInUse,
        DelayBomb,
        ColorBall,
        PetLaunched,
    }

    [Theory]
    [InlineData(Refusal.ComboBallHeld)]
    [InlineData(Refusal.BoosterInUse)]
    [InlineData(Refusal.DelayBomb)]
    [InlineData(Refusal.ColorBall)]
    [InlineData(Refusal.PetLaunched)]
    public void SwapIsRefusedSilently(Refusal why)
    {
        // Two different colours are scripted, so the held balls differ and nothing but the chosen
        // state stands in the way of a swap.
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        var shooter = f.Shooter;
        switch (why)
        {
            case Refusal.ComboBallHeld: shooter.Combo = 3; break;
            case Refusal.BoosterInUse: f.Manager.usingLightning = true; break;
            // The count goes back to zero after SetCombo, so here the refusal must come from what
            // else SetCombo left behind, unlike ComboBallHeld, where the count itself is 3.
            case Refusal.DelayBomb: shooter.SetCombo(3); shooter.Combo = 0; break;
            case Refusal.ColorBall: shooter.ball0!.SetSpecialTypeBall(BallType.Color); break;
            case Refusal.PetLaunched: f.AddPet(); break;
        }
        // Read after the state is set, so that a change made by the setup is not mistaken for a
        // swap.
        var (first, second) = (shooter.ball0, shooter.ball1);
        // Both routes are tried, the direct call and the Space key, because a check made in only
        // one of them would let the other swap.
        shooter.SwitchBall();
        Input.SetKey(KeyCode.Space, true);
        f.Step();
        Assert.Same(first, shooter.ball0);
        Assert.Same(second, shooter.ball1);
        Assert.DoesNotContain("swap", f.Played);
    }

    [Fact]
    public void SwapTradesTheBallsGrowsTheNewCurrentOneAndRaisesDrawOrders()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        var shooter = f.Shooter;
        var (first, second) = (shooter.ball0!, shooter.ball1!);
        // The orders are read before the swap because the expected values are relative to them:
        // the ball coming forward gains 10 and the one going back gains 12.
        int firstOrder = Order(first), secondOrder = Order(second);

        shooter.SwitchBall();
        Assert.Same(second, shooter.ball0);
        Assert.Same(second, shooter.ball);
        Assert.Same(first, shooter.ball1);
        // Checked before any frame runs: the new current ball starts from nothing and has yet to
        // grow, while the other takes its smaller size of 0.65 at once.
        Assert.Equal(0f, second.transform.localScale.X);
        Assert.Equal(0.65f, first.transform.localScale.X, 4);
        Assert.Equal(secondOrder + 10, Order(second));
        Assert.Equal(firstOrder + 12, Order(first));
        Assert.Contains("swap", f.Played);

        // Fifteen frames are a quarter of a second, enough for the growth to reach full size and
        // for both balls to arrive at their places.
        f.Step(15);
        Assert.Equal(1f, second.transform.localScale.X, 3);
        Assert.Equal(shooter.posFirstBall!.position.X, second.Position.X, 3);
        Assert.Equal(shooter.posSecondBall!.position.Y, first.Position.Y, 3);
    }

    [Fact]
    public void SpaceAndTheRightButtonSwap()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        // Colours 0 and 1 are Blue and Green, so Blue is current at first. Space brings Green
        // forward and the right button brings Blue back, which shows one swap for each press.
        Input.SetKey(KeyCode.Space, true);
        f.Step();
        Input.SetKey(KeyCode.Space, false);
        Assert.Equal(BallColor.Green, f.Shooter.ball0!.color);
        Input.SetButton(1, true);
        f.Step();
        Input.SetButton(1, false);
        // A frame with the button up, so that the release is processed too and can be seen not to
        // swap again.
        f.Step();
        Assert.Equal(BallColor.Blue, f.Shooter.ball0!.color);
    }

    [Fact]
    public void SpaceAndTheRightButtonDoNotSwapUnderAPanelOrOverTheInterface()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        // The same ball must stay current through each blocked case below, so one reference serves
        // the whole test.
        var first = f.Shooter.ball0;

        // The pause panel (or the continue, lose or win panel) is up: the keys reach no ball beneath it.
        var host = new GameObject("UIManager").AddComponent<Beadline.UI.UIManager>();
        // Each block is lifted before the next is set up, so a refusal can be put down to one
        // cause only.
        host.showPanelNum = 1;
        SwapKeys(f, () => Assert.Same(first, f.Shooter.ball0));
        host.showPanelNum = 0;

        // Nor through the HUD's pause menu.
        var hud = new GameObject("GameUI").AddComponent<Beadline.UI.GameUI>();
        hud.bottomButtons = new GameObject("BottomButtons");
        SwapKeys(f, () => Assert.Same(first, f.Shooter.ball0));
        hud.bottomButtons.SetActive(false);

        // A right click on the interface (the HUD's buttons) is not a swap either; Space still is.
        TopPanel();
        // The point (-5, 5) lies above y 3.6 and so under the top panel. The pointer gets a frame
        // there before the button goes down.
        Input.SetPointer(PlayerControlFixture.Screen(new Vector3(-5f, 5f, 0f)));
        f.Step();
        Input.SetButton(1, true);
        f.Step();
        Input.SetButton(1, false);
        f.Step();
        Assert.Same(first, f.Shooter.ball0);
        Input.SetKey(KeyCode.Space, true);
        f.Step();
        Input.SetKey(KeyCode.Space, false);
        Assert.NotSame(first, f.Shooter.ball0);
        // The last sound is left out because it belongs to the Space swap just made; an earlier
        // "swap" would mean that a blocked press got through.
        Assert.DoesNotContain("swap", f.Played.Take(f.Played.Count - 1));
    }

    /// <summary>Presses Space, then the right button, checking after each.</summary>
    private static void SwapKeys(PlayerControlFixture f, Action check)
    {
        // Each input is released before the next one, so a held key cannot stand in for a fresh
        // press. The button gets one more frame after its release, in case a swap came on the way
        // up.
        Input.SetKey(KeyCode.Space, true);
        f.Step();
        Input.SetKey(KeyCode.Space, false);
        check();
        Input.SetButton(1, true);
        f.Step();
        Input.SetButton(1, false);
        f.Step();
        check();
    }

    [Fact]
    public void ATapOnTheShooterSwapsAndNeverFires()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        var first = f.Shooter.ball0;
        f.Tap(f.Shooter.transform.position);
        // The old current ball now sits in the second place, which tells a swap from a tap that
        // was merely ignored.
        Assert.Same(first, f.Shooter.ball1);
        Assert.Equal(0, f.Shots);
        Assert.False(first!.isShootedBall);
    }

    [Fact]
    public void APressOnTheMarkerTheShooterStandsOnAims()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        // Inside the marker's collider but outside the shooter's body.
        var onPad = PlayerControlFixture.Gun + new Vector3(1.08f, 0f, 0f);
        // Checks the premise: the point really hits a collider on the marker layer. Without this,
        // a smaller collider would turn the test into an ordinary shot over empty field and it
        // would still pass.
        Assert.NotNull(Physics.OverlapPoint(new Vector2(onPad.X, onPad.Y), 1 << GameLayers.PlayerPosition));
        var shot = f.Fire(onPad);
        Assert.Equal(1, f.Shots);
        Assert.True(shot!.isShootedBall);
        // The press is level with the gun and to its right, so the direction is (1, 0). The
        // position check after it shows that the marker did not take the press as a move.
        Assert.Equal(1f, shot.fireDirection.X, 3);
        Assert.Equal(PlayerControlFixture.Gun, f.Shooter.transform.position);
    }

    [Fact]
    public void AimingTurnsTheShooterTowardsThePointer()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        var gun = PlayerControlFixture.Gun;
        // The button goes down away from the tested directions, so the angles below come from
        // dragging and not from the first press.
        f.Press(gun + new Vector3(3f, 3f, 0f));
        f.Drag(gun + new Vector3(-4f, 0f, 0f));
        // Left of the shooter: a quarter turn anticlockwise.
        Assert.Equal(90f, Angle(f.Shooter), 2);
        f.Drag(gun + new Vector3(0f, 5f, 0f));
        Assert.Equal(0f, Angle(f.Shooter), 2);
    }

    [Fact]
    public void AReleaseWithin350MillisecondsOfTheLastShotIsDropped()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1, 2, 3 });
        f.Ready();
        var first = f.Fire(Up)!;
        Assert.True(first.isShootedBall);
        // This is the ball loaded after the first shot. The early tap must leave it in place and
        // the later one must fire it, so both are judged by the same reference.
        var held = f.Shooter.ball;

        // A tap releases two frames after it starts: 18 + 2 frames is 333 ms of game time after
        // the shot. The wall clock does not count (a slow frame must not change a replay).
        f.Step(18);
        // Moves only the wall clock, far past the limit. A cooldown measured by it would let the
        // next tap fire and fail the test.
        f.AdvanceClock(1000);
        f.Tap(Up);
        Assert.Same(held, f.Shooter.ball);
        Assert.False(held!.isShootedBall);
        Assert.Equal(1, f.Shots);

        // 22 frames: 367 ms.
        f.Tap(Up);
        Assert.True(held.isShootedBall);
        Assert.Equal(2, f.Shots);
    }

    [Theory]
    [InlineData(GameState.Win)]
    [InlineData(GameState.Faild)]
    [InlineData(GameState.Losing)]
    [InlineData(GameState.Rivive)]
    public void ReleasesDoNothingOnceTheRunIsOverOrReviving(GameState state)
    {
        var f = new PlayerControlFixture();
        f.Ready();
        // Set after Ready, so the shooter is loaded and able to fire and the state alone holds the
        // shot back.
        f.Manager.gameState = state;
        var held = f.Fire(Up);
        // Fire hands back the ball that was due to be shot; finding it still loaded means the
        // release was ignored.
        Assert.Same(held, f.Shooter.ball);
        Assert.Equal(0, f.Shots);
    }

    [Fact]
    public void LineModeFollowsThePointerWithinLimitsAndFiresStraightAtTheMiddleLine()
    {
        var f = new PlayerControlFixture();
        var line = new GameObject("LineMarker") { layer = GameLayers.PlayerPosition };
        line.transform.SetParent(GameObject.Find(PlayerControl.MarkersPath)!.transform, false);
        // The world position is set after parenting, so the parent's own place does not shift the
        // line away from y -5.
        line.transform.position = new Vector3(0f, -5f, 0f);
        var box = line.AddComponent<BoxCollider2D>();
        // The strip reaches from x -9 to 9 and from y -5.3 to -4.7, wider than the shooter may
        // travel, so the limit tested below is not the collider's edge.
        box.size = new Vector2(18f, 0.6f);
        f.Ready();

        f.Tap(new Vector3(3f, -5f, 0f));
        Assert.True(f.Shooter.onLine);
        // The shooter takes the pointer's x and the line's y, and its z becomes LineZ. Moving onto
        // the line costs no shot.
        Assert.Equal(new Vector3(3f, -5f, PlayerControl.LineZ), f.Shooter.transform.position);
        Assert.Equal(0, f.Shots);

        var shot = f.Fire(new Vector3(9f, 2f, 0f))!;
        // The pointer's x of 9 is held to 6.8. Aiming from there at (9, 2) would lean right by 2.2
        // over a rise of 7, yet the shot goes straight up, so the pointer sets the place and not
        // the direction.
        Assert.Equal(new Vector3(6.8f, -5f, PlayerControl.LineZ), f.Shooter.transform.position);
        Assert.Equal(Vector3.UnitY, shot.fireDirection);
        Assert.Equal(0f, Angle(f.Shooter), 3);

        // Back to an ordinary marker: line mode ends.
        f.Step(24);
        // The 24 frames before this tap are 400 ms, which puts it past the 350 ms during which
        // releases after a shot are dropped.
        f.Tap(PlayerControlFixture.Gun);
        Assert.False(f.Shooter.onLine);
        Assert.Equal(PlayerControlFixture.Gun, f.Shooter.transform.position);
    }

    [Fact]
    public void WithTwoGunPositionsTheShooterFliesToTheFirstAndATapOnTheSecondMovesIt()
    {
        var second = new Vector3(5f, -3f, 0f);
        var f = new PlayerControlFixture(guns: new[] { PlayerControlFixture.Gun, second });
        f.Ready();
        Assert.Equal(PlayerControlFixture.Gun, f.Shooter.transform.position);
        var marker = GameObject.Find(PlayerControl.MarkersPath + "/" + PlayerControl.SecondMarkerName);
        Assert.NotNull(marker);
        Assert.Equal(second, marker!.transform.position);

        // The tap is half a unit off centre both ways, yet the shooter must land on the marker's
        // exact position and not on the tapped point.
        f.Tap(second + new Vector3(0.5f, 0.5f, 0f));
        Assert.Equal(second, f.Shooter.transform.position);
        Assert.Equal(0, f.Shots);
    }

    /// <summary>The shooter's turn about z in (−180, 180].</summary>
    internal static float Angle(PlayerControl shooter)
    {
        // The remainder keeps its sign and lies between -360 and 360, so one turn added or taken
        // away is enough. For example 315 becomes -45, and -270 becomes 90.
        float a = shooter.transform.eulerAngles.Z % 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return a;
    }

    /// <summary>
    /// The order is read from the ball's RollRenderName child, which holds the renderer; a missing
    /// child or renderer fails the test with an exception.
    /// </summary>
    private static int Order(Ball b) => b.transform.Find(Ball.RollRenderName)!.gameObject.GetComponent<Engine.Rendering.Renderer>()!.sortingOrder;

    [Fact]
    public void APressOverTheInterfaceNeitherAimsNorFires()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        EventSystem.Ensure();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("Panel", canvas.transform);
        // The panel fills the canvas, so a press anywhere is over the interface.
        panel.rectTransform!.StretchToParent();
        panel.AddComponent<Image>();
        f.Step();

        var held = f.Fire(Up);
        Assert.False(f.Shooter.mouseDown);
        Assert.Same(held, f.Shooter.ball);
        Assert.Equal(0, f.Shots);

        // The same press works once the panel is hidden, which proves that the panel was what
        // stopped it.
        panel.SetActive(false);
        f.Step();
        f.Fire(Up);
        Assert.Equal(1, f.Shots);
    }

    /// <summary>A panel over the top fifth of the screen (world y above 3.6), as the HUD's bars are.</summary>
    private static void TopPanel()
    {
        EventSystem.Ensure();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("Panel", canvas.transform);
        panel.rectTransform!.StretchToParent();
        // Must follow StretchToParent, which would otherwise set the lower anchor back. Points at
        // y 5 are then under the panel and points at y 1 are not.
        panel.rectTransform!.anchorMin = new Vector2(0f, 0.8f);
        panel.AddComponent<Image>();
    }

    [Fact]
    public void TheReadyShooterFacesAHoveringPointerButNotOneOverTheInterface()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        TopPanel();
        var gun = PlayerControlFixture.Gun;

        // No Press comes first, so Drag only moves the pointer here and the turn is due to
        // hovering.
        f.Drag(gun + new Vector3(-4f, 0f, 0f));
        Assert.Equal(90f, Angle(f.Shooter), 2);
        f.Drag(gun + new Vector3(3f, 3f, 0f));
        Assert.Equal(-45f, Angle(f.Shooter), 2);

        // Over the panel it stays as it was, and no hover ever shoots.
        f.Drag(new Vector3(-5f, 5f, 0f));
        Assert.Equal(-45f, Angle(f.Shooter), 2);
        Assert.Equal(0, f.Shots);
        Assert.False(f.Shooter.mouseDown);
    }

    [Fact]
    public void APressDraggedOntoTheInterfaceAndReleasedThereDoesNotFire()
    {
        var f = new PlayerControlFixture();
        f.Ready();
        TopPanel();
        var held = f.Shooter.ball;

        // The press starts on open field at y 1 and ends under the panel at y 5, so the place of
        // the release decides, not that of the press.
        f.Press(new Vector3(2f, 1f, 0f));
        Assert.True(f.Shooter.mouseDown);
        f.Drag(new Vector3(2f, 5f, 0f));
        f.Release(new Vector3(2f, 5f, 0f));
        // The press has to be forgotten although no shot came of it, or the shooter would go on
        // aiming with the button up.
        Assert.False(f.Shooter.mouseDown);
        Assert.Same(held, f.Shooter.ball);
        Assert.Equal(0, f.Shots);

        // The next click on the playfield fires as usual.
        f.Fire(new Vector3(2f, 1f, 0f));
        Assert.Equal(1, f.Shots);
    }

    [Fact]
    public void TheBallLoadedAfterAShotIsDrawnOverTheShooterOnceReady()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1, 2, 3 });
        f.Ready();
        // The order of a fully loaded ball is the yardstick: the ball loaded after a shot must
        // come back to exactly this value.
        int readyOrder = Order(f.Shooter.ball0!);
        Assert.True(readyOrder > Beadline.Scenes.ShooterBuilder.SlotGlowOrder);

        f.Fire(Up);
        var loaded = f.Shooter.ball0!;
        // While it grows in it comes from under the body.
        Assert.True(Order(loaded) < Beadline.Scenes.ShooterBuilder.SlotGlowOrder);
        f.Step(30);
        Assert.Equal(1f, loaded.transform.localScale.X, 3);
        Assert.Equal(readyOrder, Order(loaded));

        // A swap during the grow leaves the orders to the swap.
        f.Step(10);
        f.Fire(Up);
        // This ball is 12 frames, or 200 ms, into its growth when the swap sends it to the second
        // place. The end of that growth must not put the drawing orders back over those the swap
        // gave.
        var next = f.Shooter.ball0!;
        f.Step(12);
        f.Shooter.SwitchBall();
        f.Step(30);
        Assert.True(Order(f.Shooter.ball0!) > Beadline.Scenes.ShooterBuilder.SlotGlowOrder);
        Assert.Same(next, f.Shooter.ball1);
    }
}
