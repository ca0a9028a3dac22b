/*
 * Checks the win panel from the outside: a score goes into the manager, the panel is opened, and
 * its stars, texts, sounds and particles are read back. Stored values such as WinStar, BonusWinNum
 * and the bank balance steer the extra parts, so each test writes them before opening the panel.
 * Some results stand at once, while others need RunFor to play the animations out. Two geometry
 * helpers at the end compare rectangles in one common frame, to show that the scarab parts leave
 * the star sockets clear.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class WinPanelTests : HudFixture
{
    /// <summary>
    /// The score has to be in the manager before the panel opens, because the panel works out its
    /// stars and its score text from it. Scores from 1000 give one star and from 3000 three; the
    /// 2500 used by the other tests lies in the two-star range.
    /// </summary>
    private GameWinPanel Won(int score)
    {
        Manager.gameScore = score;
        return Open<GameWinPanel>(PanelType.Win);
    }

    /// <summary>
    /// The rows sit on the edges: 999 and 1000 pin the first star, 2999 and 3000 the third, and
    /// 90000 shows that the count stops at three.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    [InlineData(90000, 3)]
    public void Shows_the_stars_of_the_score_with_their_animation_bursts_and_chimes(int score, int stars)
    {
        var panel = Won(score);
        Assert.Equal(stars, panel.starNum);
        Assert.Equal(stars, panel.stars.Count(s => s.gameObject.activeSelf));
        // Animation names run against the star count: three stars play "win01", none plays
        // "win04".
        Assert.Equal("win0" + (4 - stars), panel.starAnimation!.CurrentAnimationName);
        Assert.True(panel.starAnimation.HasAnimation(panel.starAnimation.CurrentAnimationName!));
        Assert.Equal(score.ToString(), panel.txtScore!.text);
        Assert.Equal("Level 1", panel.transform.Find(GameWinPanel.LevelTextPath)!.gameObject.GetComponent<Engine.UI.Text>()!.text);

        // The stars land one after another, so chimes and spark emitters are counted only after
        // two seconds. For two stars the expected chimes are winStars0 and then winStars1; for
        // none the list is empty.
        RunFor(2f);
        string[] chimes = Enumerable.Range(0, stars).Select(i => "winStars" + i).ToArray();
        Assert.Equal(chimes, Sounds.Played.Where(p => p.StartsWith("winStars", StringComparison.Ordinal)));
        Assert.Equal(stars, Object.FindObjectsOfType<Engine.Rendering.ParticleEmitter>().Count(e => e.gameObject.name == "Sparks"));
        Assert.Equal("win", Sounds.Played[0]);
    }

    [Fact]
    public void Without_new_stars_the_heart_shows_five_lives_at_once_and_the_bank_stays()
    {
        // With WinStar at zero there is nothing to fly into the bank, so the next button and the
        // heart text are there without any RunFor.
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        var panel = Won(2500);
        Assert.Equal("+5", panel.heart!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(panel.btnNext!.gameObject.activeSelf);
        Assert.Equal(0, Player.BankCoin);
    }

    [Fact]
    public void Two_new_stars_with_room_in_the_bank_fly_ten_coins_to_the_cat_and_add_a_hundred()
    {
        // Eleven finished levels and a balance of 200 set up the bank before the panel opens; the
        // panel then adds 100 for the two stars held in WinStar.
        for (int level = 1; level <= 11; level++) Player.FinishLevel(level, 2);
        PrefStore.SetInt(StoreKeys.WinStar, 2);
        Player.BankCoin = 200;
        var panel = Won(2500);
        // The balance is already 300 while the coins have yet to fly. The flight is only the show,
        // and the next button stays hidden until it ends.
        Assert.False(panel.btnNext!.gameObject.activeSelf);
        Assert.Equal(300, Player.BankCoin);

        RunFor(6f);
        Assert.Equal(10, Sounds.Played.Count(p => p == "bankCoin"));
        Assert.True(panel.btnNext.gameObject.activeSelf);
        Assert.False(panel.catWin!.activeSelf);
        Assert.True(panel.slider!.gameObject.activeSelf);
        Assert.Equal("300/600", panel.textProgress!.text);
        Assert.Equal("+5", panel.heart!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Next_starts_the_pet_run_and_closes_the_panel()
    {
        var panel = Won(2500);
        panel.btnNext!.Click();
        RunFor(0.3f);
        Assert.True(panel.IsDestroyed());
        Assert.Contains("petMoving", Sounds.Played);
    }
    [Fact]
    public void A_streak_on_the_next_new_level_shows_its_scarab_badge_and_marks_beside_the_stars()
    {
        // Two earlier streak wins together with newLevel bring up the badge: its sprite is the one
        // for 2, and two of the three progress marks are lit.
        PrefStore.SetInt(StoreKeys.BonusWinNum, 2);
        Manager.newLevel = true;
        var panel = Won(3000);
        Assert.True(panel.scarab!.gameObject.activeSelf);
        Assert.Equal(Beadline.Art.ScarabBadgeArt.Name(2), panel.scarab.sprite?.Name);
        Assert.True(panel.scarabIcon!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(new[] { true, true, false }, panel.scarabProgresses.Select(m => m.activeSelf).ToArray());
        // Neither lies over a star's socket.
        var win = (Engine.RectTransform)panel.transform.Find("Win")!;
        // The parent of each star is its socket, which is there whether or not the star is lit, so
        // the check doesn't depend on the score.
        foreach (var shown in new[] { (Engine.RectTransform)panel.scarab.transform, (Engine.RectTransform)panel.scarabIcon.transform.parent! })
            for (int i = 0; i < 3; i++)
                Assert.False(Overlap(win, shown, (Engine.RectTransform)panel.stars[i].transform.parent!), shown.gameObject.name + " over star " + i);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: 0 to 10 against 10
    /// to 20 fails at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Engine.RectTransform frame, Engine.RectTransform a, Engine.RectTransform b)
    {
        var (a0, a1) = Bounds(frame, a);
        var (b0, b1) = Bounds(frame, b);
        return a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
    }

    /// <summary>
    /// Takes the four world corners into the local space of the frame and keeps the smallest and
    /// largest coordinates. Both rectangles must use the same frame, or their boxes can't be
    /// compared.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(Engine.RectTransform frame, Engine.RectTransform rt)
    {
        var corners = new System.Numerics.Vector3[4];
        rt.GetWorldCorners(corners);
        // The extremes are seeded the wrong way round so that the first corner replaces both.
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = frame.InverseTransformPoint(c);
            min = System.Numerics.Vector2.Min(min, new System.Numerics.Vector2(p.X, p.Y));
            max = System.Numerics.Vector2.Max(max, new System.Numerics.Vector2(p.X, p.Y));
        }
        return (min, max);
    }
}
