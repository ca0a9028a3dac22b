/*
 * Runs whole content updates against a fake local server and checks what is asked, what is stored
 * and what survives a failure. A test scripts the /config answer and the /pack download, lets
 * RunUpdate tick the engine until the updater finishes, then compares the installed file, the
 * stored data version and the server's request list. The pack file and its version belong
 * together: a success changes both, a failure neither. Answers must be mapped before RunUpdate
 * starts.
 */
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Microsoft.AspNetCore.Http;

namespace Beadline.Game.Tests.Boot;

public class ContentUpdateTests : UpdateFixture
{
    /// <summary>
    /// Builds the exact path and query expected from the updater; it is compared as a string, so
    /// parameter order matters. The default 103 matches the fixture's version "1.0.3".
    /// </summary>
    private static string Question(string pack, int dataVersion, int gameVersion = 103) =>
        $"/config?gameVersion={gameVersion}&platform=desktop&channel=direct&dataVersion={dataVersion}&dataName={pack}";

    [Fact]
    public void First_start_asks_for_all_three_packs_from_data_version_0_and_a_current_answer_changes_nothing()
    {
        // No pack is called "none", so each question is answered with needUpdate false.
        AnswerUpdate("none", 1, "");
        var updater = RunUpdate();

        // Sorting removes any dependence on arrival order, while the comparison still demands
        // exactly three requests.
        Assert.Equal(new[] { Question("config", 0), Question("level", 0), Question("path", 0) }, Server.Requests.Order(StringComparer.Ordinal));
        Assert.All(updater.results, r => Assert.Equal(PackUpdateResult.Current, r.result));
        Assert.Empty(Directory.GetFiles(AssetManager.WritableDataFolder));
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("Request: " + Server.Address + Question("level", 0), StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_path_pack_is_saved_with_its_version_and_the_next_question_carries_it()
    {
        byte[] pack = ContentPack.Build(RealEntries(AssetManager.PathPackName));
        // Hash and size both describe the served bytes, so this is the case where the optional
        // checks pass.
        AnswerUpdate("path", 7, Server.Address + "/pack", Sha(pack), pack.Length);
        ServePack(pack);

        var updater = RunUpdate();
        Assert.Contains(new PackUpdateResult("path", PackUpdateResult.Updated, 7, null), updater.results);
        Assert.Equal(pack, File.ReadAllBytes(Installed("path")));
        Assert.Equal(7, PrefStore.GetInt("DataVersion_path_103", 0));
        Assert.Contains(LogLines.Lines, l => l.Message.Contains("Download Success. ----- path", StringComparison.Ordinal));

        // Removing the updater makes the second RunUpdate begin like a new start of the game.
        Object.DestroyImmediate(updater.gameObject);
        RunUpdate();
        // The request list still holds the first run's questions, but those asked with version 0,
        // so a 7 can only come from the second run.
        Assert.Contains(Question("path", 7), Server.Requests);
        Assert.Equal("downloaded", AssetManager.GetOrCreate().PackLocation("path") == Installed("path") ? "downloaded" : "shipped");
    }

    [Fact]
    public void A_new_game_version_asks_with_its_own_keys()
    {
        // The key contains the game version, so a 5 stored for 103 is not found by 1.0.4, which
        // asks from 0 under 104.
        PrefStore.SetInt("DataVersion_level_103", 5);
        Application.version = "1.0.4";
        AnswerUpdate("none", 1, "");
        RunUpdate();
        Assert.Contains(Question("level", 0, 104), Server.Requests);
    }

    /// <summary>
    /// Each name selects a case in Arrange, which throws for a name it does not know, so the two
    /// lists must change together.
    /// </summary>
    public static TheoryData<string> Failures => new()
    {
        "question answers 500", "question times out", "question is not JSON", "question answer too large",
        "link to a 404", "link to http off this machine", "file link", "redirect off the rules",
        "truncated pack", "oversized pack", "zip that is not a pack", "pack with a broken level",
        "pack missing a shipped level", "slow-dripping pack", "sha256 differs", "size differs",
    };

    // Each leaves the earlier download of "level" (data version 3) and its key as they were, and
    // the next start reads what it had.
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_update_changes_nothing(string failure)
    {
        // The star thresholds act as a marker: 10, 20, 30 is the installed download and 40, 50, 60
        // the offered one, and the shipped pack can be told from both.
        byte[] had = MarkedLevelPack("10, 20, 30");
        File.WriteAllBytes(Installed("level"), had);
        PrefStore.SetInt("DataVersion_level_103", 3);
        byte[] good = MarkedLevelPack("40, 50, 60");
        string link = Server.Address + "/pack";
        // Version 4 is offered without hash or size. This offer would install by itself, so the
        // failure comes only from what Arrange changes.
        AnswerUpdate("level", 4, link);
        ServePack(good);
        // Has to come last, because it replaces a route mapped just above.
        Arrange(failure, link, good);

        var updater = RunUpdate();

        var level = Assert.Single(updater.results, r => r.pack == "level");
        Assert.Equal(PackUpdateResult.Error, level.result);
        Assert.NotNull(level.error);
        Assert.Equal(had, File.ReadAllBytes(Installed("level")));
        Assert.Equal(3, StoredVersion("level"));
        Assert.False(File.Exists(PackInstall.TempFile("level")), "no half-written download is left");
        Assert.DoesNotContain(Server.Requests, r => r.Contains(".invalid", StringComparison.Ordinal));
        // Finding the old marker shows that the earlier download is still read, neither the
        // rejected pack nor the shipped one.
        Assert.Contains("[10, 20, 30]", AssetManager.GetOrCreate().GetLevelData(1), StringComparison.Ordinal);
    }

    /// <summary>
    /// Breaks one step of an otherwise good update by remapping /config or /pack; the route it
    /// leaves alone keeps working.
    /// </summary>
    private void Arrange(string failure, string link, byte[] good)
    {
        switch (failure)
        {
            case "question answers 500":
                Server.Map("/config", c => { c.Response.StatusCode = 500; return c.Response.WriteAsync("oops"); });
                break;
            case "question times out":
                // Three seconds is longer than any time span in ShortAnswer. The token ends the
                // wait early when the server shuts down.
                Server.Map("/config", c => Task.Delay(3000, Server.Ending.Token));
                break;
            case "question is not JSON":
                Server.Map("/config", c => c.Response.WriteAsync("{needUpdate: tru"));
                break;
            case "question answer too large":
                // Well-formed JSON of just over 100,000 bytes, to be held against the
                // MaxAnswerBytes limit that ShortAnswer carries.
                Server.Map("/config", c => c.Response.WriteAsync("{\"needUpdate\":true,\"url\":\"" + new string('a', 100_000) + "\"}"));
                break;
            case "link to a 404":
                AnswerUpdate("level", 4, Server.Address + "/missing");
                break;
            case "link to http off this machine":
                // The .invalid top-level domain is reserved and does not resolve, so the test
                // cannot reach a real host.
                AnswerUpdate("level", 4, "http://packs.invalid/level");
                break;
            case "file link":
                AnswerUpdate("level", 4, "file:///etc/hostname");
                break;
            case "redirect off the rules":
                // The link itself is acceptable and only the redirect target is not, so checking
                // the first address alone would miss this.
                Server.Map("/pack", c => { c.Response.StatusCode = 302; c.Response.Headers.Location = "http://packs.invalid/level"; return Task.CompletedTask; });
                break;
            case "truncated pack":
                // Declares the full length but sends half. The flush pushes that half out before
                // the connection is cut, so the client has a partial body in hand.
                Server.Map("/pack", async c =>
                {
                    c.Response.ContentLength = good.Length;
                    await c.Response.Body.WriteAsync(good.AsMemory(0, good.Length / 2));
                    await c.Response.Body.FlushAsync();
                    c.Abort();
                });
                break;
            case "oversized pack":
                // Sends 20 chunks of 65,536 bytes, 1,310,720 in all, against ShortPack's
                // 1,048,576. No length is declared, so the excess shows only while reading.
                Server.Map("/pack", async c =>
                {
                    var chunk = new byte[64 * 1024];
                    for (int i = 0; i < 20; i++) await c.Response.Body.WriteAsync(chunk);
                });
                break;
            case "zip that is not a pack":
                ServePack(Zip(("readme.txt", "hello")));
                break;
            case "pack with a broken level":
                var entries = RealEntries(AssetManager.LevelPackName);
                // Index 1 is level 2. The pack builds and level 1 is intact, so looking at the
                // first level alone would not find the cut-off record.
                entries[1] = new(entries[1].Key, "{ \"level\": 2, ");
                ServePack(ContentPack.Build(entries));
                break;
            case "pack missing a shipped level":
                // Holds level 1 only, while the shipped pack has levels 1 and 2.
                ServePack(ContentPack.Build(RealEntries(AssetManager.LevelPackName).Take(1)));
                break;
            case "slow-dripping pack":
                Server.Map("/pack", async c =>
                {
                    // Ten bytes about every 100 ms: each gap is below ShortPack's 400 ms, but a
                    // pack of more than about 100 bytes needs longer than its one second in total.
                    for (int i = 0; i < good.Length && !Server.Ending.IsCancellationRequested; i += 10)
                    {
                        await c.Response.Body.WriteAsync(good.AsMemory(i, Math.Min(10, good.Length - i)));
                        await c.Response.Body.FlushAsync();
                        await Task.Delay(100);
                    }
                });
                break;
            case "sha256 differs":
                // A well-formed hash, but of a single other byte.
                AnswerUpdate("level", 4, link, Sha(new byte[] { 1 }));
                break;
            case "size differs":
                AnswerUpdate("level", 4, link, size: good.Length + 1);
                break;
            default:
                throw new ArgumentException(failure);
        }
    }

    [Fact]
    public void A_download_abandoned_mid_stream_is_never_used_and_the_next_update_completes()
    {
        byte[] had = MarkedLevelPack("10, 20, 30");
        File.WriteAllBytes(Installed("level"), had);
        PrefStore.SetInt("DataVersion_level_103", 3);
        byte[] good = MarkedLevelPack("40, 50, 60");
        AnswerUpdate("level", 4, Server.Address + "/pack");
        // Set by the server thread once half the pack is out, so the test can stop at a known
        // point.
        var halfSent = new ManualResetEventSlim();
        Server.Map("/pack", async c =>
        {
            c.Response.ContentLength = good.Length;
            await c.Response.Body.WriteAsync(good.AsMemory(0, good.Length / 2));
            await c.Response.Body.FlushAsync();
            halfSent.Set();
            // Keeps the response open and unfinished until the server shuts down.
            await Task.Delay(Timeout.Infinite, Server.Ending.Token);
        });
        string temp = PackInstall.TempFile("level");
        // Waits for both signs, as the temporary file and the server's half-way mark may appear in
        // either order.
        var abandoned = RunUpdate(until: () => File.Exists(temp) && halfSent.IsSet);
        // RunUpdate also returns after ten seconds, so this tells a real half-way stop from a
        // timeout.
        Assert.True(File.Exists(temp));

        // The game is gone mid-download: a new start sees the old pack and version only.
        Object.DestroyImmediate(abandoned.gameObject);
        Assert.Equal(had, File.ReadAllBytes(Installed("level")));
        Assert.Equal(3, StoredVersion("level"));
        Assert.Contains("[10, 20, 30]", AssetManager.GetOrCreate().GetLevelData(1), StringComparison.Ordinal);

        // Replaces the stalled download. The /config answer still offers version 4, because the
        // stored version remained 3.
        ServePack(good);
        var updater = RunUpdate();
        Assert.Contains(updater.results, r => r is { pack: "level", result: PackUpdateResult.Updated, dataVersion: 4 });
        Assert.Equal(good, File.ReadAllBytes(Installed("level")));
        Assert.False(File.Exists(temp));
    }
}
