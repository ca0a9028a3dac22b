using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Game.Tests.Balls;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The bot on a small fixture: one chain along y = 2 (path index i at x = −9.5 + i / 1000), the
/// shooter at (0, −4) with scripted colours, the chain rolling as in play.
/// </summary>
public class BotTests
{
    private static readonly BallColor R = BallColor.Red, G = BallColor.Green, B = BallColor.Blue, Y = BallColor.Yellow;

    /// <summary>A fixture whose first two shooter balls are <paramref name="current"/> and <paramref name="next"/>, with a chain laid front first from <paramref name="front"/>.</summary>
    private static (PlayerControlFixture F, LevelPathControl Chain, List<Ball> Balls) Setup(BallColor current, BallColor next, int front, params BallColor[] colors)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)current, (int)next, (int)Y, (int)Y });
        f.Ready();
        var chain = f.AddChain();
        var laid = new (BallType, BallColor, int)[colors.Length];
        for (int i = 0; i < colors.Length; i++) laid[i] = (BallType.Normal, colors[i], front - 900 * i);
        var balls = f.Lay(chain, laid);
        return (f, chain, balls);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (at most <paramref name="frames"/>).</summary>
    private static void StepUntil(PlayerControlFixture f, Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames && !done(); i++) f.Step();
    }

    [Fact]
    public void The_held_colour_goes_to_the_pair_of_its_colour_and_clears_it()
    {
        // A pair of reds in the middle, single balls of other colours around it; two reds at the
        // very front as a decoy that only makes a pair.
        var (f, _, balls) = Setup(R, B, 12000, G, B, G, R, R, G, B, G, B, R);
        var bot = Bot.Attach();
        var choice = bot.ChooseShot();

        Assert.Equal(BotTargetKind.Ball, choice.Target.Kind);
        Assert.Equal(3, choice.Target.Run);
        Assert.InRange(choice.Target.Ball, 2, 5);
        Assert.False(choice.Swap);

        StepUntil(f, () => f.Destroyed.Count >= 3);
        Assert.Equal(new[] { R, R, R }, f.Destroyed.Select(b => b.color).ToArray());
        Assert.Contains(balls[3], f.Destroyed);
        Assert.Contains(balls[4], f.Destroyed);
        // The next ball may leave while the red one still glides in; the first shot made the run.
        Assert.InRange(bot.Releases, 1, 2);
        Assert.Empty(f.Logs.Errors);
    }

    [Fact]
    public void While_a_shot_is_still_on_its_way_the_next_one_goes_well_behind_it_and_both_runs_clear()
    {
        // A red pair near the front for the current ball, a blue pair far behind it for the next.
        var (f, _, balls) = Setup(R, B, 12000, G, R, R, G, Y, G, Y, G, Y, B, B, G);
        var bot = Bot.Attach();
        Assert.Equal(3, bot.ChooseShot().Target.Run);

        StepUntil(f, () => bot.Releases == 2);
        Assert.Equal(2, bot.Releases);
        Assert.Empty(f.Destroyed);

        StepUntil(f, () => f.Destroyed.Count >= 6);
        Assert.Equal(3, f.Destroyed.Count(b => b.color == R));
        Assert.Equal(3, f.Destroyed.Count(b => b.color == B));
        Assert.Contains(balls[9], f.Destroyed);
        Assert.Contains(balls[10], f.Destroyed);
        Assert.Empty(f.Logs.Errors);
    }

    [Theory]
    [InlineData(15500, true)]
    [InlineData(17000, false)]
    public void A_run_at_the_front_is_not_made_when_sliding_in_would_push_the_front_ball_into_the_end_zone(int front, bool taken)
    {
        // The held red completes the front pair; near the end zone the insertion's push loses the level first.
        var (_, _, _) = Setup(R, R, front, R, R, G, B, G, B);
        var choice = Bot.Attach().ChooseShot();
        bool atFront = choice.Target.Kind == BotTargetKind.Ball && choice.Target.Ball <= 2;
        Assert.Equal(taken, atFront);
        Assert.Equal(taken, choice.Value > 0f);
    }

    [Fact]
    public void A_next_ball_that_completes_a_run_is_swapped_in_first()
    {
        // Nothing takes the current blue ball but a pair of greens waits for the next one.
        var (f, _, _) = Setup(B, G, 12000, R, Y, G, G, Y, R, Y);
        var bot = Bot.Attach();
        var choice = bot.ChooseShot();
        Assert.True(choice.Swap);
        Assert.True(choice.NextValue > choice.Value);

        StepUntil(f, () => f.Destroyed.Count >= 3);
        Assert.Equal(1, bot.Releases);
        Assert.True(bot.Swaps >= 1);
        Assert.Equal(new[] { G, G, G }, f.Destroyed.Select(b => b.color).ToArray());
        Assert.Empty(f.Logs.Errors);
    }

    [Fact]
    public void An_iced_ball_of_the_held_colour_is_shot_at_so_its_last_layer_cracks_and_it_goes_with_its_run()
    {
        var (f, _, balls) = Setup(B, B, 12000, G, R, B, B, R, G);
        balls[2].iceCounter = 1;
        var bot = Bot.Attach();
        var choice = bot.ChooseShot();
        Assert.Equal(BotTargetKind.Ball, choice.Target.Kind);
        Assert.Equal(3, choice.Target.Run);

        StepUntil(f, () => f.Destroyed.Count >= 3);
        Assert.Contains(balls[2], f.Destroyed);
        Assert.Contains(balls[3], f.Destroyed);
        Assert.Equal(0, balls[2].iceCounter);
    }

    [Fact]
    public void A_ball_that_matches_nothing_is_fired_into_empty_space_rather_than_into_the_chain()
    {
        var (f, chain, _) = Setup(Y, Y, 12000, R, G, B, R, G, B);
        var bot = Bot.Attach();
        Assert.Equal(BotTargetKind.Miss, bot.ChooseShot().Target.Kind);

        int before = chain.ballsOnPath.Count;
        StepUntil(f, () => bot.Releases == 1);
        f.Step(60);
        Assert.Equal(before, chain.ballsOnPath.Count);
        Assert.Empty(f.Destroyed);
    }

    [Fact]
    public void The_bot_fires_only_through_the_pointer_and_waits_while_the_level_is_not_in_play()
    {
        var (f, _, _) = Setup(R, B, 12000, G, R, R, G);
        f.Manager.gameState = GameState.Faild;
        var bot = Bot.Attach();
        f.Step(60);
        Assert.Equal(0, bot.Releases);
        Assert.Equal(0, f.Shots);

        f.Manager.gameState = GameState.Moving;
        StepUntil(f, () => f.Shots == 1);
        Assert.Equal(1, bot.Releases);
        // The press and the release came through the pointer: the shooter turned towards the chain.
        Assert.False(f.Shooter.mouseDown);
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_choice_is_the_same_for_the_same_state()
    {
        Vector3 First()
        {
            var (_, _, _) = Setup(G, B, 11000, R, G, B, B, R, G, R, R, B);
            return Bot.Attach().ChooseShot().Aim;
        }
        Assert.Equal(First(), First());
    }

    [Fact]
    public void On_a_level_with_two_gun_positions_the_bot_moves_between_them_and_wins()
    {
        // Level 57: two roads whose hole ends are hidden from the first gun position.
        var run = new LevelRun(57, seed: 3);
        var bot = Bot.Attach();
        Assert.True(run.Until(() => run.Manager.win || run.Manager.gameState == GameState.Faild, 180f));
        Assert.True(run.Manager.win);
        Assert.True(bot.Moves > 0);
        Assert.Empty(run.Logs.Errors);
    }
}
