/*
 * Drives single balls and short chains through ChainHarness and checks what eliminating, removing,
 * moving and dressing a ball does. Most tests lay balls at chosen path indices, call the ball or
 * its chain directly or step the harness, then read the ball's state, the manager's score and the
 * harness's list of destroyed balls. Two entry points matter throughout: OnEliminate is a hit that
 * a shield or an unbreakable kind may absorb, while DestroyBall removes the ball outright and
 * starts its fade. Laid balls are listed from the highest path index down, so element 0 is the
 * front one.
 */
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Game.Tests.Chains;

namespace Beadline.Game.Tests.Balls;

/// <summary>The ball entity: elimination and its shields, removal and fade-out, place and draw order, looks, the badge.</summary>
public class BallTests
{
    /// <summary>
    /// Lays one ball at index 6000 and then stops the manager, so that the chain does not move
    /// while a test steps through fades or timers. A test that needs rolling must set isStopped
    /// back to false.
    /// </summary>
    private static (ChainHarness h, Ball ball) OneOnAChain(BallType type = BallType.Normal, BallColor color = BallColor.Red)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var ball = h.Lay(chain, new[] { (type, color) }, new[] { 6000 })[0];
        h.Manager.isStopped = true;
        return (h, ball);
    }

    /// <summary>
    /// Puts a list's Add in place of the manager's power-up callback, so each power-up given up is
    /// recorded in order. It replaces whatever callback was set, and sees only what is given up
    /// after this call.
    /// </summary>
    private static List<PowerUpType> TrackPowerUps(ChainHarness h)
    {
        var taken = new List<PowerUpType>();
        h.Manager.onSetPowerUp = taken.Add;
        return taken;
    }

    /// <summary>
    /// An ordinary hit takes the ice from 2 to 1 and the ball stays; a hit by power ignores the
    /// remaining ice and destroys it. The power-up is given up in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, true)]
    public void IcedBallWithAPowerUpGivesItUpAndLosesOneLayerUnlessHitByPower(bool byPower, int iceLeftOrNone, bool destroyed)
    {
        var (h, ball) = OneOnAChain();
        var taken = TrackPowerUps(h);
        ball.iceCounter = 2;
        ball.SetIceSprite();
        ball.AddPowerUp(PowerUpType.Stop);

        ball.OnEliminate(byPower);

        Assert.Equal(new[] { PowerUpType.Stop }, taken);
        Assert.False(ball.hasPowerup);
        Assert.Equal(destroyed, ball.onDestroying);
        if (!destroyed)
        {
            Assert.Equal(iceLeftOrNone, ball.iceCounter);
            // The sprite follows the layers left: with iceCounter at 1, it is entry 0 of the list.
            Assert.Same(h.Manager.config.iceSprites![0], ball.specialSprite!.sprite);
            Assert.Equal(Ball.ShieldScore, h.Manager.gameScore);
        }
        else
        {
            Assert.Equal(new[] { ball }, h.Destroyed);
        }
    }

    /// <summary>
    /// The burst is found by its clone name, because instantiating a template appends "(Clone)".
    /// Only the spawning of the effect depends on drawsFrames here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARemovedBallBurstsOnlyWhereTheFramesAreDrawn(bool drawn)
    {
        var (h, ball) = OneOnAChain();
        var burst = GameObject.CreateTemplate("RedBurst");
        h.Manager.effectBallExplosions.Clear();
        // Bursts are looked up by colour number, so the list is filled with nulls up to Red to put
        // the template at Red's own index.
        for (int c = 0; c <= (int)BallColor.Red; c++) h.Manager.effectBallExplosions.Add(c == (int)BallColor.Red ? burst : null);
        Engine.Services.Application.drawsFrames = drawn;

        Ball.BallDestroyEffect(ball);

        Assert.Equal(drawn, GameObject.Find("RedBurst(Clone)") is not null);
    }

    /// <summary>
    /// These kinds survive an ordinary elimination, yet the power-up they carry must still reach
    /// the manager exactly once.
    /// </summary>
    [Theory]
    [InlineData(BallType.Stone)]
    [InlineData(BallType.Cage)]
    [InlineData(BallType.Key)]
    [InlineData(BallType.DelayBomb)]
    public void UnbreakableBallOnlyGivesUpItsPowerUp(BallType type)
    {
        var (h, ball) = OneOnAChain(type, BallColor.None);
        var taken = TrackPowerUps(h);
        ball.AddPowerUp(PowerUpType.Slow);
        ball.OnEliminate();
        Assert.Single(taken);
        Assert.False(ball.onDestroying);
        Assert.Empty(h.Destroyed);
        Assert.True(ball.Unbreakable);
    }

    /// <summary>
    /// Once DestroyBall has run, the ball is fading and must not pay out or be counted again. Even
    /// an elimination by power, which breaks through ice, has no effect on it.
    /// </summary>
    [Fact]
    public void FadingBallIgnoresEliminationsAndSecondRemovals()
    {
        var (h, ball) = OneOnAChain();
        ball.DestroyBall();
        var taken = TrackPowerUps(h);
        // Set directly after the removal, so that the later check proves OnEliminate did not touch
        // the flag.
        ball.hasPowerup = true;

        ball.OnEliminate(true);
        ball.DestroyBall();

        Assert.Empty(taken);
        Assert.True(ball.hasPowerup);
        Assert.Single(h.Destroyed);
    }

    /// <summary>
    /// The cover counts as one hit. The first elimination turns the ball into a Normal one, hides
    /// the cover sprite and shows the rolling ball beneath; only the second one destroys it.
    /// </summary>
    [Fact]
    public void CoveredBallLosesItsCoverThenGoes()
    {
        var (h, ball) = OneOnAChain(BallType.Cover, BallColor.Green);
        ball.hasCover = true;
        Assert.Same(h.Manager.config.coverSprite, ball.ballSprite!.sprite);

        ball.OnEliminate();
        Assert.Equal(BallType.Normal, ball.type);
        Assert.False(ball.hasCover);
        Assert.False(ball.ballSprite.enabled);
        Assert.True(ball.ballRenderer!.enabled);
        Assert.False(ball.onDestroying);

        ball.OnEliminate();
        Assert.True(ball.onDestroying);
    }

    /// <summary>
    /// A vine is a shield like ice: the hit removes it and scores ShieldScore while the ball stays.
    /// Setting hasVine also sets the sprite, which is why the test checks the sprite right after
    /// the assignment.
    /// </summary>
    [Fact]
    public void VineAbsorbsTheHitAndStopsTheBall()
    {
        var (h, ball) = OneOnAChain();
        ball.hasVine = true;
        Assert.Same(h.Manager.config.vine, ball.vineSprite!.sprite);
        ball.OnEliminate();
        Assert.False(ball.hasVine);
        Assert.Null(ball.vineSprite.sprite);
        Assert.False(ball.isMoving);
        Assert.False(ball.onDestroying);
        Assert.Equal(Ball.ShieldScore, h.Manager.gameScore);
    }

    [Fact]
    public void RemovedBallLeavesItsChainFadesAndIsDeleted()
    {
        var (h, ball) = OneOnAChain();
        var chain = ball.levelInfo!;
        // Added by hand so the test can show that removal clears the ball from the bounce list as
        // well as from the path; a leftover entry would refer to a deleted ball.
        chain.ballsBounce.Add(ball);
        ball.DestroyBall();
        Assert.Empty(chain.ballsOnPath);
        Assert.Empty(chain.ballsBounce);

        var alphas = new List<float>();
        // The limit of 20 steps ends the loop even if the ball is never deleted, and the assertion
        // after it then fails.
        for (int f = 0; f < 20 && !ball.IsDestroyed(); f++)
        {
            h.Step(1);
            alphas.Add(ball.alpha);
        }
        Assert.True(ball.IsDestroyed());
        Assert.InRange(alphas.Count, 10, 13);
        // The first visible fade step takes 0.02 × 5.5 = 0.11 from 1, leaving 0.89. At that rate
        // alpha passes zero in the tenth step, which fits the lower bound of 10 above.
        Assert.Equal(1f - 0.02f * 5.5f, alphas.First(a => a < 1f), 3);
    }

    /// <summary>
    /// Z falls as a ball gets further along, so the ball ahead has 19.6 and the one behind it 19.7.
    /// </summary>
    [Fact]
    public void IndexBeyondThePathIsClampedAndZPutsBallsFurtherAlongInFront()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 2000, 1000, BallColor.Red, BallColor.Blue);
        Assert.Equal(19.6f, balls[0].position.Z, 4);
        Assert.Equal(19.7f, balls[1].position.Z, 4);

        // An index past the end must not reach outside pathPoints. SetFieldPositionOfBall pulls it
        // back to the last point, Count - 1, and writes that value back to the ball as well as
        // placing it there.
        balls[0].indexInPathArray = chain.pathPoints.Count + 500;
        balls[0].SetFieldPositionOfBall();
        Assert.Equal(chain.pathPoints.Count - 1, balls[0].indexInPathArray);
        Assert.Equal(chain.pathPoints[^1].X, balls[0].position.X);
    }

    /// <summary>
    /// A red value of -1 cannot be a real colour channel; it marks the rows where the trail keeps
    /// the colour of the manager's ball template.
    /// </summary>
    [Theory]
    [InlineData(BallColor.Blue, 0f, 0f, 1f)]
    [InlineData(BallColor.Yellow, 1f, 0.921569f, 0.0156863f)]
    [InlineData(BallColor.Violet, -1f, 0f, 0f)]
    [InlineData(BallColor.Orange, -1f, 0f, 0f)]
    public void NormalTrailsTakeTheirColourButVioletAndOrangeKeepTheTemplates(BallColor color, float r, float g, float b)
    {
        var (h, ball) = OneOnAChain(BallType.Normal, color);
        var trail = ball.trail!.startColor;
        var template = h.Manager.ball!.transform.Find(Ball.TrailName)!.gameObject.GetComponent<TrailRenderer>()!.startColor;
        var expected = r < 0f ? template : new Color(r, g, b, 1f);
        Assert.Equal(expected, trail);
        Assert.Equal(expected, ball.trail.endColor);
    }

    /// <summary>
    /// A ball holds one power-up at a time: adding Back after Slow changes neither the type nor the
    /// badge.
    /// </summary>
    [Fact]
    public void SecondBadgeIsIgnoredAndTheBadgeGoesAfterSixSecondsOnAPath()
    {
        var (h, ball) = OneOnAChain();
        ball.AddPowerUp(PowerUpType.Slow);
        ball.AddPowerUp(PowerUpType.Back);
        Assert.Equal(PowerUpType.Slow, ball.powerUpType);
        Assert.NotNull(ball.transform.Find(Ball.PowerUpName));
        var badge = ball.transform.Find(Ball.PowerUpName)!.gameObject.GetComponent<BuffAnimation>()!;
        Assert.Same(h.Manager.config.PowerupSprites![0], badge.power0!.sprite);

        // At sixty steps a second, six seconds are 360 steps. The flag is still set after 355 and
        // cleared by 375.
        h.Step(355);
        Assert.True(ball.hasPowerup);
        h.Step(20);
        Assert.False(ball.hasPowerup);
        // The flag is checked first and the badge object one step later, which leaves time for its
        // deletion to take effect.
        h.Step(1);
        Assert.Null(ball.transform.Find(Ball.PowerUpName));
    }

    /// <summary>
    /// Uses a path that crosses itself. On the lower strand a ball sorts at -15, behind the bridge
    /// at -2, and counts as being on the crossing; past the crossing it returns to 0, in front of
    /// the bridge.
    /// </summary>
    [Fact]
    public void BallsUnderABridgeDrawLowerAndCannotBeHit()
    {
        var h = new ChainHarness();
        var chain = h.AddChain(Paths.PathShapes.FigureEight());
        h.Step(1);
        Assert.NotEmpty(chain.crossPathPointRange);
        Assert.NotEmpty(chain.crossRange);
        var bridge = chain.transform.Find(Beadline.Chains.LevelPathControl.BridgeName)!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal("Battle", bridge.sortingLayerName);
        Assert.Equal(-2, bridge.sortingOrder);

        // The midpoint of the first crossing's start and end indices, so the ball is well inside
        // the range and not at its edge.
        int core = (chain.crossRange[0] + chain.crossRange[1]) / 2;
        var ball = h.Lay(chain, new[] { (BallType.Normal, BallColor.Red) }, new[] { core })[0];
        var roll = ball.ballRenderer!;
        Assert.True(ball.isInCrossRange);
        Assert.Equal(-15, roll.sortingOrder);
        Assert.True(ball.IsOnPathsCross());

        // Ten points past the end of the first range. Changing the index alone is not enough:
        // SetFieldPositionOfBall has to run before the crossing flag and sorting order are read.
        ball.indexInPathArray = chain.crossPathPointRange[1] + 10;
        ball.SetFieldPositionOfBall();
        Assert.False(ball.isInCrossRange);
        Assert.False(ball.IsOnPathsCross());
        Assert.Equal(0, roll.sortingOrder);
        Assert.Equal(Ball.ShadowOrder, ball.transform.Find(Ball.ShadowName)!.gameObject.GetComponent<Renderer>()!.sortingOrder);
    }

    [Fact]
    public void RollingShiftsTheTextureOffsetAndTurnsTheSphere()
    {
        var (h, ball) = OneOnAChain();
        // The helper stopped the chain, so motion has to be switched on again before stepping.
        h.Manager.isStopped = false;
        var roll = (BallRollRenderer)ball.ballRenderer!;
        var first = roll.sprite;
        h.Step(10);
        // Ten steps shift the offset by 250 units of -0.0002, which makes -0.05.
        Assert.Equal(-0.0002f * 250, ball.ballRenderer!.material.mainTextureOffset.X, 4);
        Assert.NotSame(first, roll.sprite);
    }

    /// <summary>
    /// Reads the kinds from the enum itself, so a newly added BallType is tested without changing
    /// this list.
    /// </summary>
    public static TheoryData<BallType> EveryKind()
    {
        var data = new TheoryData<BallType>();
        foreach (var kind in Enum.GetValues<BallType>()) data.Add(kind);
        return data;
    }

    /// <summary>
    /// A smoke test for each kind: it rolls between two blue balls, is removed with its chain, and
    /// is then hit and removed again. Nothing in that sequence may log an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EveryKindRollsInAChainAndIsRemovedWithoutErrors(BallType kind)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // Only these three kinds are laid with a colour of their own; the others are laid with
        // None.
        var color = kind is BallType.Normal or BallType.Cover or BallType.Bee ? BallColor.Red : BallColor.None;
        var balls = h.Lay(chain, new[] { (BallType.Normal, BallColor.Blue), (kind, color), (BallType.Normal, BallColor.Blue) }, new[] { 6000, 5100, 4200 });
        var special = balls[1];
        h.Step(30);
        Assert.Equal(kind, special.type);

        // The index list is built from the current count, not from the three balls laid, since the
        // chain may have changed during the 30 steps.
        chain.DestroyBalls(Enumerable.Range(0, chain.ballsOnPath.Count).ToList(), true);
        special.OnEliminate(true);
        special.DestroyBall();
        // Further steps let fades and delayed effects finish, so errors they log are caught as
        // well.
        h.Step(90);

        Assert.DoesNotContain(h.Logs.Lines, l => l.Level == Engine.Services.LogLevel.Error);
        // Kinds leave in different ways, so a ball that is fading, deleted or merely off the path
        // is accepted.
        Assert.True(special.onDestroying || special.IsDestroyed() || !special.isOnPath);
    }

    [Fact]
    public void KindsShowTheirLooks()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var cfg = h.Manager.config;
        // Places each new ball 900 indices beyond the previous one (1000, 1900, 2800 and so on),
        // which is one ball diameter, so they do not overlap.
        Ball Make(BallType t, BallColor c = BallColor.None) => h.Lay(chain, new[] { (t, c) }, new[] { 1000 + 900 * chain.ballsOnPath.Count })[0];

        var stone = Make(BallType.Stone);
        Assert.Same(cfg.stoneSprite, stone.ballSprite!.sprite);
        Assert.Equal(SpecialSphere(h, BallType.Stone), stone.ballRenderer!.material.mainTexture);

        var bomb = Make(BallType.Bomb);
        Assert.Same(cfg.bombSprite2, bomb.ballSprite!.sprite);
        // The sphere is almost transparent because the flat bomb sprite stands in for it; the
        // shadow is switched off too.
        Assert.Equal(0.01f, bomb.ballRenderer!.material.GetFloat(Material.AlphaProperty));
        Assert.False(bomb.transform.Find(Ball.ShadowName)!.gameObject.GetComponent<SpriteRenderer>()!.enabled);

        var dragonfly = Make(BallType.Dragonfly);
        Assert.Equal(12, dragonfly.ballSprite!.sortingOrder);
        Assert.False(dragonfly.ballRenderer!.enabled);

        var lava = Make(BallType.Lava);
        Assert.Same(cfg.lavaShadow, lava.ballRenderer!.material.GetTexture(Material.ShadowProperty));

        var bee = Make(BallType.Bee, BallColor.Green);
        Assert.Equal(7, cfg.beeBallBg!.Count);
        // Bee backgrounds are indexed by colour number; the comparison with Red rules out one
        // picture being used for every colour.
        Assert.Same(cfg.beeBallBg[(int)BallColor.Green], bee.ballSprite!.sprite);
        Assert.NotSame(cfg.beeBallBg[(int)BallColor.Red], bee.ballSprite.sprite);
        Assert.Equal(11, bee.ballSprite.sortingOrder);
        Assert.Same(cfg.bee, bee.specialSprite!.sprite);
        Assert.Equal(12, bee.specialSprite.sortingOrder);

        var color3 = Make(BallType.Color3);
        Assert.Equal(7, color3.color3);

        var covered = Make(BallType.Cover, BallColor.Yellow);
        // A covered ball already has the sphere texture of its colour, ready to be shown when the
        // cover goes.
        Assert.Same(h.Manager.ballAsests!.GetTexture(BallType.Normal, BallColor.Yellow), covered.ballRenderer!.material.mainTexture);

        var energy = Make(BallType.Energy);
        Assert.False(energy.ballRenderer!.enabled);
        Assert.False(energy.ballSprite!.enabled);
    }

    /// <summary>
    /// Yellow is not among the ball's colours, so color3 stays 7. Blue takes it to 6, which also
    /// selects the texture at that index. Green leaves a single colour, so the ball becomes a plain
    /// red one and color3 drops to 0.
    /// </summary>
    [Fact]
    public void ThreeColourBallLosesColoursAsShotsLandBesideIt()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var ball = h.Lay(chain, new[] { (BallType.Color3, BallColor.None) }, new[] { 6000 })[0];
        // Makes a shot from the manager's ball template without laying it on the chain, because
        // HittedBy needs only the ball that struck.
        Ball Shot(BallType t, BallColor c)
        {
            var s = Object.Instantiate(h.Manager.ball!).GetComponent<Ball>()!;
            s.Init(t, c);
            return s;
        }

        ball.HittedBy(Shot(BallType.Normal, BallColor.Yellow));
        Assert.Equal(7, ball.color3);
        ball.HittedBy(Shot(BallType.Normal, BallColor.Blue));
        Assert.Equal(6, ball.color3);
        Assert.Same(h.Manager.config.color3Sprites![6], ball.ballRenderer!.material.mainTexture);
        ball.HittedBy(Shot(BallType.Normal, BallColor.Green));
        Assert.Equal(BallType.Normal, ball.type);
        Assert.Equal(BallColor.Red, ball.color);
        Assert.Equal(0, ball.color3);
    }

    [Fact]
    public void ThunderStrikesNeighboursCloserThanTwoDiameters()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // A diameter is 900 indices, so the limit is 1800. The front ball is 7799 - 6000 = 1799
        // away and is struck; the rear one is exactly 1800 away and is spared.
        var balls = h.Lay(chain, new[] { (BallType.Normal, BallColor.Red), (BallType.Thunder, BallColor.None), (BallType.Normal, BallColor.Blue) },
            new[] { 7799, 6000, 4200 });
        h.Manager.isStopped = true;
        balls[1].OnEliminate();
        Assert.True(balls[0].onDestroying);
        Assert.False(balls[2].onDestroying);
    }

    /// <summary>
    /// A stone with no ball ahead of it leaves the chain within two steps and carries on by itself.
    /// The score is read only after it has been deleted at the end of its run.
    /// </summary>
    [Fact]
    public void StoneThatBecomesTheFrontBallRunsOffAndScores()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { (BallType.Stone, BallColor.None), (BallType.Normal, BallColor.Blue) }, new[] { 14000, 13100 });
        h.Step(2);
        Assert.DoesNotContain(balls[0], chain.ballsOnPath);
        Assert.False(balls[0].isOnPath);
        Assert.True(ChainMotionTests.Ticks(h, () => balls[0].IsDestroyed(), 200));
        Assert.Equal(100, h.Manager.gameScore);
    }

    private static Texture? SpecialSphere(ChainHarness h, BallType type) => h.Manager.ballAsests!.GetTexture(type, BallColor.None);
}
