/*
 * Drives a ScoreKeeper with a recording display and a listener on the Score event, so that one
 * theory checks points, display calls and sent totals together. Make builds the three pieces, and
 * the theory runs the operation a row names and compares the outcome with the rest of that row.
 * The recorder writes the keeper's total into each entry, which shows whether points went in
 * before or after a pop-up.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>The score keeper alone: what each operation adds, shows and sends, in which order, and what a spent run still counts.</summary>
public class ScoreKeeperTests
{
    private sealed class RecordingShow : IScoreShow
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Set by Make only once the keeper exists, since the keeper needs the show first; a show
        /// call before that would fail on the null delegate.
        /// </summary>
        public Func<int>? Total;
        public void Popup(string text, Vector3 position, float scale) => Calls.Add("popup " + text + " @" + Total!());
        public void Star(Vector3 position) => Calls.Add("star @" + Total!());
    }

    private static (ScoreKeeper Keeper, RecordingShow Show, List<object?> Sent) Make(bool spent)
    {
        EngineContext.Reset();
        var show = new RecordingShow();
        var keeper = new ScoreKeeper(show, () => spent);
        show.Total = () => keeper.Total;
        var sent = new List<object?>();
        EventCenter.get_instance().register(GameEventType.Score, (_, p) => sent.Add(p));
        return (keeper, show, sent);
    }

    public static TheoryData<string, bool, int, string[]> Cases => new()
    {
        // Pop-up before the points are added, then the star.
        { "add", false, 50, new[] { "popup +50 @0", "star @50" } },
        // Points added before the pop-up.
        { "popup", false, 50, new[] { "popup +50 @50", "star @50" } },
        { "combo", false, 300, new[] { "popup Combo x3\n+300 @0", "star @300" } },
        { "gap", false, 200, new[] { "popup +200 @200", "star @200" } },
        { "end", false, 20, new[] { "star @20" } },
        // A lost run counts nothing in play; the end-of-level count follows only a win and is never held back.
        { "add", true, 0, Array.Empty<string>() },
        { "popup", true, 0, Array.Empty<string>() },
        { "combo", true, 0, Array.Empty<string>() },
        { "gap", true, 0, Array.Empty<string>() },
        { "end", true, 20, new[] { "star @20" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOperationAddsShowsAndSendsInItsOrder(string op, bool spent, int added, string[] calls)
    {
        var (keeper, show, sent) = Make(spent);
        keeper.Total = 0;
        // Setting the total sends an event too, so the list is emptied or a leading 0 would spoil
        // the comparison.
        sent.Clear();
        switch (op)
        {
            case "add": keeper.AddScore(50, Vector3.One); break;
            case "popup": keeper.PopupScore(50, Vector3.One); break;
            // Combo reports whether it counted: true in a live run, where 3 x 100 = 300 is added,
            // and false in a spent one.
            case "combo": Assert.Equal(!spent, keeper.Combo(3, Vector3.One, 1.6f)); break;
            case "gap":
                var go = new GameObject("shot");
                var ball = go.AddComponent<Ball>();
                ball.crossScore = 200;
                keeper.GapBonus(ball);
                // The ball gives up its crossScore in a spent run as well, although nothing is
                // added there.
                Assert.Equal(0, ball.crossScore);
                break;
            case "end": keeper.EndOfLevel(20, Vector3.One); break;
        }
        Assert.Equal(added, keeper.Total);
        Assert.Equal(calls, show.Calls);
        // One operation sends one event, and none when nothing was added.
        Assert.Equal(added == 0 ? Array.Empty<object?>() : new object?[] { added }, sent);
    }

    [Fact]
    public void SettingTheTotalSendsItEvenWhenUnchanged()
    {
        var (keeper, _, sent) = Make(spent: false);
        keeper.Total = 7;
        keeper.Total = 7;
        Assert.Equal(new object?[] { 7, 7 }, sent);
    }
}
