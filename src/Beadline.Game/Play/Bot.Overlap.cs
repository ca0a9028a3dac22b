using Beadline.Balls;
using Beadline.Engine;

namespace Beadline.Play;

// Firing while the last shot is still on its way: once the reload is over the bot may fire again
// before the last shot has landed and settled, but only somewhere that shot cannot change: another
// chain, or balls well behind the ball it was aimed at (an insertion pushes the balls ahead of it,
// a removal pulls the front back; the balls behind keep their places). One such look per shot;
// when nothing there is worth a shot the bot waits for the landing as before.
public sealed partial class Bot
{
    /// <summary>Balls behind the last shot's ball (or a settling ball) before a new shot may land on its chain.</summary>
    public const int OverlapGap = 4;

    /// <summary>The chain ball the last shot was aimed at (null for a shot into empty space).</summary>
    private Ball? lastAimBall;

    private bool overlapTried;

    /// <summary>This decision is made while the last shot is still in flight or settling.</summary>
    private bool overlapping;

    /// <summary>Per chain: the first list index a shot fired now may land on.</summary>
    private int[] firstAllowed = new int[4];

    /// <summary>Marks, per chain, the balls the shot still on its way may move (for a decision made meanwhile).</summary>
    private void FillOverlapLimits(int chains)
    {
        if (firstAllowed.Length < chains) firstAllowed = new int[chains * 2];
        for (int c = 0; c < chains; c++)
        {
            var view = views[c];
            int limit = 0;
            for (int k = 0; k < view.Count; k++)
            {
                var b = view.Balls[k];
                if (b.isInserting || ReferenceEquals(b, lastAimBall)) limit = k + OverlapGap;
            }
            firstAllowed[c] = limit;
        }
        // The aimed-at ball is gone (removed, or the view missed it): keep off every chain it may be on.
        if (lastAimBall is not null && !Exists(lastAimBall))
        {
            for (int c = 0; c < chains; c++) firstAllowed[c] = int.MaxValue;
        }
    }

    /// <summary>A target the shot still on its way leaves alone (always true when nothing is on its way).</summary>
    private bool OverlapAllows(in BotTarget target) =>
        !overlapping || target.Kind != BotTargetKind.Ball || target.Ball >= firstAllowed[target.Chain];
}
