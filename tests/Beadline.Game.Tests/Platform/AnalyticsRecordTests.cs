/*
 * Drives the analytics reports of PindrakGame and compares what comes out at the far end. One test
 * uses ThreadedPlugin to inspect the boxed arguments of each call; the others use
 * SimulatedPlatformPlugin and read back the file it writes. Bridge builds the second setup over a
 * temp folder, and Lines finds the live bridge through PindrakGame.Instance, so Bridge has to be
 * called before Lines.
 */
using System.Text.Json;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Game.Tests.Balls;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// The analytics record the desktop keeps: the bridge over the simulated plug-in writes every
/// event of the game and every positional report to "analytics.jsonl", one JSON object a line
/// with its fields in order; the reports reach a plug-in with the argument types its methods
/// take; the meta game's goods reports come from their real call sites.
/// </summary>
public sealed class AnalyticsRecordTests : IDisposable
{
    /// <summary>
    /// The field initializer resets the engine before each test body, and the capture it returns is
    /// the log the error check reads.
    /// </summary>
    private readonly LogCapture logs = EngineContext.Reset();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-tests", "record-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        EngineContext.Reset();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>
    /// The object stays inactive while it is put together, so the data folder and the app ids are
    /// in place before SetActive(true) wakes the components. It is then kept across scene loads.
    /// </summary>
    private PindrakGame Bridge()
    {
        var go = new GameObject("PindrakGame");
        go.SetActive(false);
        go.AddComponent<SimulatedPlatformPlugin>().dataFolder = folder;
        var bridge = go.AddComponent<PindrakGame>();
        bridge.androidPindrakAppId = bridge.iosPindrakAppId = "test";
        go.SetActive(true);
        Object.DontDestroyOnLoad(go);
        return bridge;
    }

    // Each line as "event key=value key=value", the fields in the order they were written.
    private List<string> Lines()
    {
        // The plug-in works on its own thread, so the file is complete only once it is idle;
        // reading sooner could miss the last lines.
        PindrakGame.Instance!.GetComponent<SimulatedPlatformPlugin>()!.WaitIdle();
        var lines = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(folder, AnalyticsLines.FileName)))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // The time is checked for its kind only and left out of the text, as its value changes
            // from run to run.
            Assert.Equal(JsonValueKind.String, root.GetProperty("time").ValueKind);
            var fields = root.GetProperty("params").EnumerateObject().Select(p => " " + p.Name + "=" + p.Value.GetString());
            lines.Add(root.GetProperty("event").GetString() + string.Concat(fields));
        }
        return lines;
    }

    [Fact]
    public void Each_report_reaches_the_plug_in_with_the_argument_types_its_methods_take()
    {
        var (bridge, plugin) = ThreadedPlugin.Bridge();
        // Each row pairs a call with the method name and exact arguments expected. Several calls
        // gain arguments on the way: UMPay(0.99, 100) arrives as 0.99, 100.0 and 1, with the whole
        // number widened to a double.
        var table = new (Action<PindrakGame> Call, string Method, object?[] Args)[]
        {
            (b => b.StartLevel(12), "UMStartLevel", new object?[] { "12" }),
            (b => b.FailLevel(12), "UMFailLevel", new object?[] { "12" }),
            (b => b.LevelUp(7, "hero"), "LevelUp", new object?[] { 7, "hero" }),
            (b => b.FirebaseLogEvent("win", "level 3"), "FirebaseLogEvent", new object?[] { "win", "level 3" }),
            (b => b.EarnVirtualCurrency("Coin", 50), "EarnVirtualCurrency", new object?[] { "Coin", 50 }),
            (b => b.SpendVirtualCurrency("BoosterHammer", "Coin", 120), "SpendVirtualCurrency", new object?[] { "BoosterHammer", "Coin", 120 }),
            (b => b.UMPay(0.99, 100), "UMPay", new object?[] { 0.99, 100.0, 1 }),
            (b => b.UMPay(4.99, "bank3", 4.99), "UMPay", new object?[] { 4.99, "bank3", 1, 4.99, 1 }),
            (b => b.UMUse("BoosterLaser", 2, 60), "UMUse", new object?[] { "BoosterLaser", 2, 60.0 }),
            (b => b.UMBuyItem("BoosterLaser", 3, 150), "UMBuyItem", new object?[] { "BoosterLaser", 3, 150.0 }),
            (b => b.UMBonus("BoosterHammer", 1, 0, 3), "UMBonus", new object?[] { "BoosterHammer", 1, 0.0, 3 }),
            (b => b.UMBonus(10, 2), "UMBonus", new object?[] { 10.0, 2 }),
        };
        foreach (var (call, method, args) in table)
        {
            // Drops the InitGame call from waking the bridge and the calls of earlier rows, so
            // Assert.Single sees this row's call alone.
            plugin.Received.Clear();
            call(bridge);
            var (name, got) = Assert.Single(plugin.Received);
            Assert.Equal(method, name);
            // Pairs each value with its runtime type, so an int 100 where a double 100.0 is
            // expected fails and the message shows why.
            Assert.Equal(args.Select(a => (a, a?.GetType())), got.Select(a => (a, a?.GetType())));
        }
    }

    [Fact]
    public void The_desktop_plug_in_writes_events_and_reports_as_lines_with_their_fields_in_order()
    {
        var bridge = Bridge();
        bridge.StartLevel(4);
        // Arguments are split at "@" into name and value. "abc" has no separator and "a@b@c" has
        // two, so both are dropped, while "star@" is kept with an empty value.
        AnalyticsManager.OnEventByArgs("PDK_LevelFailed", "level@4", "gameTime@31", "abc", "a@b@c", "score@120", "star@");
        bridge.Event("Opened", "map");
        // The quotes must survive being written as JSON and parsed again.
        bridge.LevelUp(5, "hero \"Ann\"");
        bridge.UMPay(4.99, "bank3", 4.5);
        bridge.UMBonus(10, 2);
        // Hiding a banner is not a report, so no line for it appears in the expected list.
        bridge.HideBannerAd("InGame");

        Assert.Equal(new[]
        {
            "UMStartLevel level=4",
            "PDK_LevelFailed level=4 gameTime=31 score=120 star=",
            "Opened label=map",
            "LevelUp level=5 character=hero \"Ann\"",
            "UMPay money=4.99 item=bank3 number=1 price=4.5 source=1",
            "UMBonus coin=10 trigger=2",
        }, Lines());
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void The_meta_game_reports_its_goods_from_where_they_change()
    {
        Clock.Use(new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local)));
        Bridge();
        var user = ProfileServices.Create();
        // These three calls set up the balances and are absent from the expected record: adding
        // goods straight to the profile reports nothing.
        user.AddCoin(500);
        user.AddGem(1500);
        user.AddLife(-10);
        var pets = PetManager.get_instance();
        pets.InitData(PetPlayFixture.Rows());

        Assert.Equal(LifeShopResult.Bought, LifeShop.BuyWithCoin(user));
        RewardGrant.Credit(user, new Reward(ItemType.Coin, 30), "Online");
        RewardGrant.Credit(user, new Reward(ItemType.BoosterHammer, 2), "TaskReward");
        // Bank coins get their own event with the old and new amounts, and do not count towards
        // user.Coin below.
        user.AddBankCoin(150);
        pets.UnlockPet("1002");
        user.AddFacade(FacadeType.Head, 2, "Level_5");
        // No source is given here, so nothing is reported. The call above names "Level_5" and
        // yields one line with num=1; its 2 picks the facade and is not an amount.
        user.AddFacade(FacadeType.Head, 3);

        Assert.Equal(new[]
        {
            "PDK_Resource key=Coin num=-120 source=BuyLife",
            "PDK_Resource key=Coin num=30 source=Online",
            "PDK_Resource key=BoosterHammer num=2 source=TaskReward",
            "PDK_log_moneycan oldmoney=0 newmoney=150 isget=False",
            "PDK_Resource key=Gem num=-1200 source=UnlockPet_1002",
            "PDK_Resource key=Head num=1 source=Level_5",
        }, Lines());
        // Coins: 500 - 120 for the life + 30 from the reward = 410. Gems: 1500 - 1200 for the pet
        // = 300.
        Assert.Equal((410, 300), (user.Coin, user.Gem));
    }
}
