/*
 * Checks where the content server address is looked up and what an update does when there is none.
 * Both tests change an environment variable shared by the whole process, so each saves the old
 * value first and puts it back in a finally block, even when an assertion fails.
 */
using Beadline.Boot;

namespace Beadline.Game.Tests.Boot;

public class ContentSettingsTests : UpdateFixture
{
    /// <summary>
    /// Rows give environment, settings text and expected address. The environment wins over the
    /// file, a trailing slash is dropped, and cut-off JSON or a JSON array counts as no address
    /// rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "{\"contentUrl\":\"https://packs.example.invalid/\"}", "https://packs.example.invalid")]
    [InlineData(null, "{\"contentUrl\":", null)]
    [InlineData(null, "[1]", null)]
    [InlineData("http://127.0.0.1:9/", "{\"contentUrl\":\"https://packs.example.invalid\"}", "http://127.0.0.1:9")]
    public void The_server_comes_from_the_environment_then_the_settings_file(string? environment, string? settings, string? expected)
    {
        string? saved = Environment.GetEnvironmentVariable(ContentSettings.UrlVariable);
        try
        {
            Environment.SetEnvironmentVariable(ContentSettings.UrlVariable, environment);
            if (settings is not null) File.WriteAllText(Path.Combine(AssetManager.WritableDataFolder, ContentSettings.FileName), settings);
            Assert.Equal(expected, ContentSettings.ServerUrl(AssetManager.WritableDataFolder));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ContentSettings.UrlVariable, saved);
        }
    }

    [Fact]
    public void With_no_server_set_nothing_is_asked()
    {
        string? saved = Environment.GetEnvironmentVariable(ContentSettings.UrlVariable);
        Environment.SetEnvironmentVariable(ContentSettings.UrlVariable, null);
        try
        {
            // The variable is cleared and the fixture's fresh writable folder has no settings
            // file, so neither source can supply an address. One tick is then enough to finish
            // with no results.
            var updater = ResourcesUpdate.GetOrCreate(new Beadline.Levels.ContentPackCheck());
            Assert.Null(updater.serverUrl);
            Engine.EngineLoop.Tick();
            Assert.True(updater.finished);
            Assert.Empty(updater.results);
            Assert.Empty(Server.Requests);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ContentSettings.UrlVariable, saved);
        }
    }
}
