using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Play;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.Boosters;

/// <summary>
/// A shipped level played with the level scene's own booster bar: the profile has finished the
/// given number of levels (one star each) and holds the given stock of every booster and coins;
/// <see cref="Ready"/> runs until the roll-in has ended and the shooter may fire.
/// </summary>
internal sealed class BarRun
{
    public BarRun(int level, int finished, int stock, int coins = 0, int adsBooster = -1)
    {
        Run = new LevelRun(level, beforeLoad: () =>
        {
            for (int n = 1; n <= finished; n++) PrefStore.SetInt(StoreKeys.LevelStar(n), 1);
            foreach (var key in new[] { StoreKeys.BoosterLaser, StoreKeys.BoosterLightning, StoreKeys.BoosterHammer, StoreKeys.BoosterTwister, StoreKeys.BoosterMeteorolite })
                PrefStore.SetInt(key, stock);
            PrefStore.SetInt(StoreKeys.Coin, coins);
            if (adsBooster >= 0) PrefStore.SetInt(StoreKeys.UseBooster, adsBooster);
        });
        Bar = (BoosterBar)BoosterPanel.get_instance()!;
    }

    public LevelRun Run { get; }

    public BoosterBar Bar { get; }

    public User Player => User.get_instance()!;

    public PlayerControl Shooter => PlayerControl.instance!;

    public void Ready()
    {
        Assert.True(Run.Until(() => Run.Manager.rollingEnd && Shooter.canFire && Shooter.ball1 is not null, 20f), "the level never became ready");
    }

    /// <summary>Presses the key of button <paramref name="n"/> for one frame (5 for the fire arrow).</summary>
    public void Key(int n)
    {
        var key = n == 0 ? KeyCode.Alpha5 : KeyCode.Alpha0 + n;
        Input.SetKey(key, true);
        Run.Step();
        Input.SetKey(key, false);
    }

    public bool Shows(int n, string child) =>
        (n == 0 ? Bar.laserButton! : Bar.boosters[n - 1]).transform.Find(child)!.gameObject.activeSelf;

    public string Label(int n) => Bar.boosters[n - 1].transform.Find(BoosterBar.LabelName)!.gameObject.GetComponent<Text>()!.text;

    /// <summary>The texts of the notices floating now.</summary>
    public string[] Notices()
    {
        var board = Object.FindObjectOfType<NotifyPanel>()!.transform;
        return Enumerable.Range(0, board.childCount).Select(i => board.GetChild(i).gameObject.GetComponentInChildren<Text>()!.text).ToArray();
    }
}
