/*
 * Checks which shot the bot picks when the chain holds special balls, and in some cases that the
 * shot then does its work. Each test lays a chain with Setup, attaches the bot and asserts on
 * ChooseShot before any frame runs. Where a test then steps the fixture, the bot plays the shot
 * itself, and a frame limit ends the loop so that a shot that never lands fails the assertion
 * after it.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Balls;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The bot against special balls, on the fixture of <see cref="BotTests"/>: one chain along y = 2
/// (path index i at x = −9.5 + i / 1000, the end zone from 18 400), the shooter at (0, −4).
/// </summary>
public class BotSpecialBallTests
{
    private static readonly BallColor R = BallColor.Red, G = BallColor.Green, B = BallColor.Blue, Y = BallColor.Yellow, N = BallColor.None;

    /// <summary>
    /// Lays the balls front first, 900 path indices (0.9 units) apart, so a front of 12000 gives
    /// 12000, 11100, 10200 and so on. The current and next shooter balls share a colour, so a swap
    /// offers the bot nothing new.
    /// </summary>
    private static (PlayerControlFixture F, LevelPathControl Chain, List<Ball> Balls) Setup(BallColor current, int front, params (BallType Type, BallColor Color)[] laid)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)current, (int)current, (int)Y, (int)Y });
        f.Ready();
        var chain = f.AddChain();
        var balls = f.Lay(chain, laid.Select((b, i) => (b.Type, b.Color, front - 900 * i)).ToArray());
        return (f, chain, balls);
    }

    private static (BallType, BallColor) P(BallColor c) => (BallType.Normal, c);

    private static (BallType, BallColor) S(BallType t) => (t, N);

    /// <summary>
    /// Resolves the target by its index in the chain's present list, so call it before stepping
    /// changes that list; null when the bot aims at anything but a ball.
    /// </summary>
    private static Ball? TargetBall(BotShot choice, LevelPathControl chain) =>
        choice.Target.Kind == BotTargetKind.Ball ? chain.ballsOnPath[choice.Target.Ball] : null;

    [Fact]
    public void A_colour_ball_goes_to_a_colour_and_not_to_the_stones_it_cannot_break()
    {
        // Four stones (the kind with the most balls) and a pair of reds.
        var (f, chain, _) = Setup(R, 12000, S(BallType.Stone), P(G), S(BallType.Stone), P(R), P(B), S(BallType.Stone), P(R), S(BallType.Stone), P(G));
        // Setup scripts only colours, so the held ball is made a colour ball here, before the bot
        // chooses.
        f.Shooter.ball!.Init(BallType.Color, R);
        var hit = TargetBall(Bot.Attach().ChooseShot(), chain);
        Assert.NotNull(hit);
        Assert.False(hit!.Unbreakable);
    }

    [Theory]
    [InlineData(BallType.Stone)]
    [InlineData(BallType.Key)]
    [InlineData(BallType.Cage)]
    public void A_ball_that_matches_nothing_is_not_put_against_a_ball_that_never_breaks(BallType kind)
    {
        var (_, chain, _) = Setup(Y, 12000, P(R), P(G), S(kind), P(B), P(R), S(kind), P(G));
        var choice = Bot.Attach().ChooseShot();
        Assert.Equal(BotTargetKind.Miss, choice.Target.Kind);
        // No frame has run, so this shows that choosing alone leaves the chain as laid.
        Assert.Equal(7, chain.ballsOnPath.Count);
    }

    [Fact]
    public void A_cover_that_hides_a_pair_is_knocked_off_by_a_ball_of_another_colour()
    {
        var (f, chain, balls) = Setup(Y, 12000, P(R), P(G), (BallType.Cover, B), P(B), P(R), P(G));
        // Setup passes only type, colour and index, so the cover flag is set by hand. The blue
        // under it has another blue right behind, the pair that losing the cover opens.
        balls[2].hasCover = true;
        var bot = Bot.Attach();
        var choice = bot.ChooseShot();
        Assert.Same(balls[2], TargetBall(choice, chain));
        Assert.True(choice.Value > 0f);

        for (int i = 0; i < 120 && balls[2].type == BallType.Cover; i++) f.Step();
        Assert.Equal(BallType.Normal, balls[2].type);
    }

    [Fact]
    public void A_cover_that_opens_nothing_is_left_alone()
    {
        var (_, _, balls) = Setup(Y, 12000, P(R), P(G), (BallType.Cover, B), P(R), P(G), P(R));
        // The hidden blue stands between a green and a red, so uncovering it makes no pair.
        balls[2].hasCover = true;
        Assert.Equal(BotTargetKind.Miss, Bot.Attach().ChooseShot().Target.Kind);
    }

    [Fact]
    public void Near_the_hole_a_ball_that_matches_nothing_is_landed_against_a_bomb_to_set_it_off()
    {
        // The front ball is two balls from the end zone; the bomb sits among the front balls.
        var (f, chain, balls) = Setup(Y, 16600, P(R), P(G), S(BallType.Bomb), P(B), P(R), P(G), P(B), P(R));
        var bot = Bot.Attach();
        var choice = bot.ChooseShot();
        var hit = TargetBall(choice, chain);
        Assert.NotNull(hit);
        // The bomb is at index 2, so a landing on it or on either neighbour is accepted.
        Assert.InRange(chain.ballsOnPath.IndexOf(hit!), 1, 3);
        Assert.True(choice.Value > Bot.BlastValue);

        for (int i = 0; i < 180 && Object.Exists(balls[2]); i++) f.Step();
        Assert.False(Object.Exists(balls[2]));
    }

    [Theory]
    [InlineData(5000, false)]
    [InlineData(16600, true)]
    public void A_thunder_ball_beats_a_plain_run_behind_it_only_near_the_hole(int front, bool thunder)
    {
        var (_, chain, balls) = Setup(R, front, P(G), S(BallType.Thunder), P(B), P(G), P(R), P(R));
        var hit = TargetBall(Bot.Attach().ChooseShot(), chain);
        // From 5000 the front ball has 13400 indices left to the end zone, from 16600 only 1800.
        // The far case only rules the thunder ball out; it does not demand the red pair.
        Assert.Equal(thunder, ReferenceEquals(balls[1], hit));
    }

    [Fact]
    public void A_registered_shot_target_is_hit_with_a_ball_that_matches_nothing_but_a_run_comes_first()
    {
        var (f, _, _) = Setup(Y, 12000, P(R), P(G), P(B), P(R), P(G), P(B));
        var target = new GameObject("target").AddComponent<TestShotTarget>();
        // From the shooter at (0, −4) the line through this point meets y = 2 at x = −6, while the
        // chain spans x = −2 to 2.5, so no ball is in the way.
        target.transform.position = new Vector3(-3f, -1f, 0f);
        f.Manager.shotTargets.Add(target);
        var bot = Bot.Attach();
        Assert.Equal(BotTargetKind.Flower, bot.ChooseShot().Target.Kind);
        for (int i = 0; i < 120 && target.Hits == 0; i++) f.Step();
        Assert.Equal(1, target.Hits);

        var (_, _, _) = Setup(R, 12000, P(G), P(R), P(R), P(G), P(B));
        var again = new GameObject("target").AddComponent<TestShotTarget>();
        again.transform.position = new Vector3(-3f, -1f, 0f);
        // This Setup call's fixture is discarded, so its manager is reached through the singleton.
        GameManagerOf().shotTargets.Add(again);
        var choice = Bot.Attach().ChooseShot();
        Assert.Equal((BotTargetKind.Ball, 3), (choice.Target.Kind, choice.Target.Run));
    }

    private static GameManager GameManagerOf() => GameManager.get_instance()!;

    /// <summary>A flower-like target: it stands, takes every shot and counts the hits.</summary>
    private sealed class TestShotTarget : Behaviour, IShotTarget
    {
        public int Hits { get; private set; }

        public Vector3 HitPosition => transform.position;

        public float HitDistance => 0.6f;

        public bool IsHittableBy(Ball shot) => true;

        public void OnShotHit(Ball shot) => Hits++;

        public void OnBoosterHit(BoosterType booster) => Hits++;
    }
}
