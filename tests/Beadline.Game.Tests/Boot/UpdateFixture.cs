/*
 * Gives update tests a small but real set of shipped packs, a scriptable server and a way to run
 * an update to its end. The base class creates the temporary folders first, then this constructor
 * ships the packs into them. A test maps /config with AnswerUpdate and /pack with ServePack, calls
 * RunUpdate, and looks at the results through Installed and StoredVersion. Both routes belong to
 * the same Server, which is shut down after the test.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Net;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.ContentServer;
using Beadline.Levels;
using Microsoft.AspNetCore.Http;

namespace Beadline.Game.Tests.Boot;

/// <summary>
/// Packs of levels 1 and 2 (the real records, paths and tables) shipped in a temporary data folder,
/// a fake server, and a content update run with short bounds.
/// </summary>
public abstract class UpdateFixture : PackFixture, IAsyncLifetime
{
    /// <summary>
    /// The time spans are short so that stalled answers fail quickly. The byte limit is the
    /// updater's own, so the oversized answer is tested against the real value.
    /// </summary>
    protected static readonly HttpLimits ShortAnswer = new(TimeSpan.FromSeconds(1), TimeSpan.FromMilliseconds(400), TimeSpan.FromSeconds(1), ResourcesUpdate.MaxAnswerBytes);
    protected static readonly HttpLimits ShortPack = new(TimeSpan.FromSeconds(1), TimeSpan.FromMilliseconds(400), TimeSpan.FromSeconds(1), 1024 * 1024);

    protected UpdateFixture()
    {
        // The version becomes part of the requests and of the preference keys, where "1.0.3"
        // appears as 103.
        Application.version = "1.0.3";
        foreach (var name in new[] { AssetManager.LevelPackName, AssetManager.PathPackName, AssetManager.ConfigPackName })
            Ship(name, RealEntries(name));
    }

    protected FakeContentServer Server { get; } = new();

    /// <summary>The entries of a real shipped pack: levels 1 and 2, or every table.</summary>
    protected static List<KeyValuePair<string, string>> RealEntries(string name)
    {
        // Read from the test program's own output folder, because AssetManager.ShippedDataFolder
        // points into the temporary folder during a test.
        Assert.True(ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName, name), name, out var pack, out var error), error);
        var names = name == AssetManager.ConfigPackName ? pack!.Names.ToList() : new List<string> { "1", "2" };
        return names.Select(n => new KeyValuePair<string, string>(n, pack!.GetText(n)!)).ToList();
    }

    /// <summary>The real level pack with level 1's star thresholds replaced, so it can be told apart.</summary>
    protected static byte[] MarkedLevelPack(string stars)
    {
        var entries = RealEntries(AssetManager.LevelPackName);
        // RealEntries lists level 1 first, so index 0 is the record to mark.
        entries[0] = new(entries[0].Key, MarkStars(entries[0].Value, stars));
        return ContentPack.Build(entries);
    }

    /// <summary>
    /// Swaps the first bracketed list after "stars" and leaves the rest of the text alone:
    /// "stars":[1,2] with "10, 20, 30" becomes "stars":[10, 20, 30]. The record must have that
    /// field, since a failed search gives -1 and the next IndexOf throws.
    /// </summary>
    protected static string MarkStars(string record, string stars)
    {
        int start = record.IndexOf("\"stars\"", StringComparison.Ordinal);
        int open = record.IndexOf('[', start), close = record.IndexOf(']', open);
        return record[..open] + "[" + stars + "]" + record[(close + 1)..];
    }

    protected static string Sha(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>/config answers needUpdate for <paramref name="pack"/> only, naming <paramref name="url"/>.</summary>
    protected void AnswerUpdate(string pack, int dataVersion, string url, string? sha256 = null, long? size = null) =>
        Server.Map("/config", context =>
        {
            // Decided for each request, so one mapping offers the named pack and tells the others
            // they are current.
            bool update = context.Request.Query["dataName"] == pack;
            // A null hash or size leaves its field out altogether, which lets tests cover answers
            // without them.
            string extra = (sha256 is null ? "" : $",\"sha256\":\"{sha256}\"") + (size is null ? "" : $",\"size\":{size}");
            return context.Response.WriteAsync(update
                ? $"{{\"needUpdate\":true,\"url\":\"{url}\",\"dataVersion\":{dataVersion}{extra}}}"
                : "{\"needUpdate\":false,\"url\":\"\",\"dataVersion\":0}");
        });

    protected void ServePack(byte[] bytes) => Server.Map("/pack", context =>
    {
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes).AsTask();
    });

    /// <summary>Runs the update to its end (or <paramref name="until"/>) against the fake server.</summary>
    protected ResourcesUpdate RunUpdate(Func<bool>? until = null)
    {
        var updater = ResourcesUpdate.GetOrCreate(new ContentPackCheck());
        // Address and limits must be in place before the first tick, when the update can begin to
        // use them.
        updater.serverUrl = Server.Address;
        updater.answerLimits = ShortAnswer;
        updater.packLimits = ShortPack;
        var wall = Stopwatch.StartNew();
        // Ticks drive the updater, and the short sleep gives the network threads time to work.
        // After ten seconds the loop gives up without failing, so callers must assert on the
        // outcome. A given until condition replaces the check of finished.
        do
        {
            EngineLoop.Tick();
            Thread.Sleep(1);
        }
        while (!(until?.Invoke() ?? updater.finished) && wall.Elapsed < TimeSpan.FromSeconds(10));
        return updater;
    }

    protected static string Installed(string name) => Path.Combine(AssetManager.WritableDataFolder, name);

    /// <summary>
    /// Gives 0 when no version is stored, the same number a first start sends.
    /// </summary>
    protected static int StoredVersion(string name) => PrefStore.GetInt(AssetManager.DataVersionKey(name), 0);

    protected static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before ToArray, because the archive's directory is written on
        // dispose; leaveOpen keeps the buffer usable after that.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        return buffer.ToArray();
    }

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// xUnit awaits this before calling Dispose, so the server has stopped by the time the base
    /// class deletes the folder.
    /// </summary>
    async Task IAsyncLifetime.DisposeAsync() => await Server.DisposeAsync();
}
