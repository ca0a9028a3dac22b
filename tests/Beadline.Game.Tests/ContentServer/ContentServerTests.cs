/*
 * Runs publishing, serving, updating and playing against a real server. Setup copies the
 * repository's content into a temporary folder and starts the server on a pack root that the tests
 * fill later through the publish command. Tests then ask over HTTP, or let the updater download
 * packs into a data folder that a play run reads. xUnit makes a new instance per test, so folder,
 * port and request log are not shared. The server is stopped in `DisposeAsync`, before `Dispose`
 * closes the log it writes to.
 */
using System.Net;
using System.Text.Json;
using Beadline.Boot;
using Beadline.ContentServer;
using Beadline.Sim;
using Microsoft.AspNetCore.Builder;

namespace Beadline.Game.Tests.ContentServer;

/// <summary>The real server on a loopback port over a pack folder that publish filled from a copy of content/.</summary>
public sealed class ContentServerTests : IAsyncLifetime, IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("beadline-server-").FullName;
    private readonly string repo = RepositoryFolder.Find(AppContext.BaseDirectory)!;
    private readonly StringWriter requestText = new();
    /// <summary>
    /// Wraps `requestText` so that requests answered on different threads can't mix their writes.
    /// The server gets this wrapper, while tests read the text from the inner writer.
    /// </summary>
    private readonly TextWriter requestLog;
    private WebApplication? app;
    private string address = string.Empty;
    private readonly HttpClient http = new();

    private string Root => Path.Combine(work, "root");

    private string Content => Path.Combine(work, "content");

    public ContentServerTests() => requestLog = TextWriter.Synchronized(requestText);

    /// <summary>
    /// Tests edit the copied files, so the repository's own content stays as it is. Port 0 asks the
    /// system for a free port, which is why the address can be read only after the server has
    /// started.
    /// </summary>
    public async Task InitializeAsync()
    {
        foreach (var folder in new[] { "level", "path", "config" })
        {
            Directory.CreateDirectory(Path.Combine(Content, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(repo, "content", folder)))
                File.Copy(file, Path.Combine(Content, folder, Path.GetFileName(file)));
        }
        app = ContentServerApp.Build(Root, "http://127.0.0.1:0", null, requestLog);
        await app.StartAsync();
        address = ContentServerApp.Address(app);
    }

    /// <summary>
    /// Runs the publish command in-process for game version 103 and returns its exit code with what
    /// it printed. Content comes from the editable copy, but the targets file is read from the
    /// repository.
    /// </summary>
    private (int Code, string Output) Publish(int dataVersion)
    {
        var output = new StringWriter();
        int code = CommandLine.RunAsync(new[]
        {
            "publish", "--content", Content, "--root", Root, "--game-version", "103", "--data-version", dataVersion.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--targets", Path.Combine(repo, PackBuild.TargetsFile),
        }, output).GetAwaiter().GetResult();
        return (code, output.ToString());
    }

    /// <summary>
    /// Replaces the text from the first `[` after the "stars" key up to the next `]`, leaving the
    /// rest of the file untouched. It relies on the key being there and on a flat array: a missing
    /// key makes the inner search return -1, and the outer one then throws.
    /// </summary>
    private void SetStars(int level, string stars)
    {
        string file = Path.Combine(Content, "level", level + ".txt");
        string text = File.ReadAllText(file);
        int open = text.IndexOf('[', text.IndexOf("\"stars\"", StringComparison.Ordinal));
        File.WriteAllText(file, text[..open] + "[" + stars + "]" + text[(text.IndexOf(']', open) + 1)..]);
    }

    [Fact]
    public void Published_packs_reach_the_game_and_the_next_play_uses_the_new_record()
    {
        SetStars(1, "111, 222, 333");
        var (code, output) = Publish(2);
        Assert.True(code == 0, output);
        // One output line for each of the three packs.
        Assert.Equal(3, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        string data = Path.Combine(work, "data");
        var results = UpdateRun.Execute(address, data);
        // The data folder starts out missing, so the first run has to fetch all packs. The second
        // run finds data version 2 in place and downloads nothing.
        Assert.All(results, r => Assert.Equal((PackUpdateResult.Updated, 2), (r.result, r.dataVersion)));
        Assert.All(UpdateRun.Execute(address, data), r => Assert.Equal(PackUpdateResult.Current, r.result));

        var run = PlayRun.Execute(new PlayOptions { Level = 1, Seconds = 1, DataDir = data });
        // These thresholds exist only in the edited copy, so seeing them proves that the play read
        // the downloaded pack.
        Assert.Equal(new[] { 111, 222, 333 }, run.StarThresholds);
        Assert.Empty(run.Errors);
        // One line per request (3 questions, 3 downloads, 3 questions), written behind the answers.
        for (int i = 0; i < 200 && LogLineCount() < 9; i++) Thread.Sleep(10);
        // The loop waits up to about two seconds for nine lines. This extra pause gives an
        // unwanted tenth line time to show up before the exact count.
        Thread.Sleep(50);
        Assert.Equal(9, LogLineCount());
    }

    private int LogLineCount()
    {
        // The synchronised writer locks on itself while it writes.
        lock (requestLog) return requestText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
    }

    [Fact]
    public void Publish_refuses_broken_content_and_a_data_version_that_is_not_newer()
    {
        Assert.Equal(0, Publish(2).Code);
        string manifest = File.ReadAllText(new PackFolder(Root).ManifestFile(103));

        // Repeating version 2 is refused although the content is good. The next attempt uses
        // version 3, so its refusal can come only from the broken level file.
        Assert.Equal(1, Publish(2).Code);
        File.WriteAllText(Path.Combine(Content, "level", "3.txt"), "{ \"level\": 3, ");
        var (code, output) = Publish(3);
        Assert.Equal(1, code);
        using (var line = JsonDocument.Parse(output))
            Assert.Contains("entry \"3\"", line.RootElement.GetProperty("error").GetString(), StringComparison.Ordinal);

        // A refused publish must leave the manifest as the first one wrote it, so that games keep
        // getting version 2.
        Assert.Equal(manifest, File.ReadAllText(new PackFolder(Root).ManifestFile(103)));
        Assert.False(File.Exists(Path.Combine(Root, "packs", "103", "level-3.zip")));
    }

    /// <summary>
    /// The cases cover an empty query, a missing or unknown data name, a negative version, a number
    /// with a letter in it, one too large for an `int`, a space in the platform, a repeated key and
    /// path characters in the channel.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("?gameVersion=103&platform=desktop&channel=direct&dataVersion=0")]
    [InlineData("?gameVersion=103&platform=desktop&channel=direct&dataVersion=0&dataName=levels")]
    [InlineData("?gameVersion=103&platform=desktop&channel=direct&dataVersion=-1&dataName=level")]
    [InlineData("?gameVersion=1e3&platform=desktop&channel=direct&dataVersion=0&dataName=level")]
    [InlineData("?gameVersion=99999999999&platform=desktop&channel=direct&dataVersion=0&dataName=level")]
    [InlineData("?gameVersion=103&platform=desk%20top&channel=direct&dataVersion=0&dataName=level")]
    [InlineData("?gameVersion=103&platform=desktop&channel=direct&dataVersion=0&dataName=level&dataName=path")]
    [InlineData("?gameVersion=103&platform=desktop&channel=../etc&dataVersion=0&dataName=level")]
    public async Task A_bad_question_gets_400_with_a_short_reason(string query)
    {
        using var response = await http.GetAsync(address + "/config" + query);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        string error = body.RootElement.GetProperty("error").GetString()!;
        Assert.InRange(error.Length, 1, 40);
    }

    [Fact]
    public async Task Pack_files_come_with_length_etag_and_ranges_and_unknown_game_versions_are_current()
    {
        Assert.Equal(0, Publish(2).Code);
        // Asks as a game that holds version 1 while 2 is published, so the answer carries a url
        // and a size. The size must match the download's length.
        using var answer = JsonDocument.Parse(await http.GetStringAsync(address + "/config?gameVersion=103&platform=desktop&channel=direct&dataVersion=1&dataName=path"));
        Assert.True(answer.RootElement.GetProperty("needUpdate").GetBoolean());
        string url = answer.RootElement.GetProperty("url").GetString()!;
        long size = answer.RootElement.GetProperty("size").GetInt64();

        using var whole = await http.GetAsync(url);
        Assert.Equal(size, whole.Content.Headers.ContentLength);
        Assert.NotNull(whole.Headers.ETag);
        using var range = new HttpRequestMessage(HttpMethod.Get, url);
        // Both ends of a byte range are included, so 0 to 9 is ten bytes.
        range.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(0, 9);
        using var part = await http.SendAsync(range);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal(10, (await part.Content.ReadAsByteArrayAsync()).Length);

        string current = await http.GetStringAsync(address + "/config?gameVersion=103&platform=desktop&channel=direct&dataVersion=2&dataName=path");
        Assert.Contains("\"needUpdate\":false", current, StringComparison.Ordinal);
        // Nothing was published for game version 999, and the answer is "no update" rather than an
        // error.
        string other = await http.GetStringAsync(address + "/config?gameVersion=999&platform=desktop&channel=direct&dataVersion=0&dataName=path");
        Assert.Contains("\"needUpdate\":false", other, StringComparison.Ordinal);
        // `HttpClient` resolves the `..` segments before sending, so the server is really asked
        // for `/manifests/103.json`, which it must not serve.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(address + "/packs/103/../../manifests/103.json")).StatusCode);
    }

    public async Task DisposeAsync()
    {
        // `app` is still null if setup failed before the server was built.
        if (app is not null) await app.DisposeAsync();
    }

    public void Dispose()
    {
        http.Dispose();
        requestLog.Dispose();
        requestText.Dispose();
        // A file still held open must not turn a passed test into a failure, so the folder may
        // stay behind.
        try
        {
            Directory.Delete(work, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
