/*
 * Runs play with --data-dir on folders that are unusable or fresh, and checks the exit code and
 * the error text. Play runs the command and insists on a single printed line, which SingleError
 * then narrows to its only error. The runs can leave the shared PrefStore on a backend in the temp
 * folder, so Dispose replaces it before deleting.
 */
using System.Text.Json;
using Beadline.Engine.Storage;
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary>The simulator's <c>play --data-dir</c>: a data folder that cannot be used is an error of the run, not a crash.</summary>
public sealed class PlayDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("beadline-datadir-").FullName;

    public void Dispose()
    {
        // Must come before the delete: a later write through the shared store would otherwise aim
        // at a folder that is gone.
        PrefStore.Use(new MemoryPrefBackend());
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The default of 0.5 s is 30 frames, enough to start a run without playing the level.
    /// </summary>
    private static (int Code, JsonElement Line) Play(string dataDir, string seconds = "0.5")
    {
        var output = new StringWriter();
        int code = CommandRouter.Run(["play", "--level", "1", "--seed", "1", "--seconds", seconds, "--data-dir", dataDir], output, new StringWriter());
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return (code, JsonDocument.Parse(line).RootElement.Clone());
    }

    private static string SingleError(JsonElement line) => Assert.Single(line.GetProperty("errors").EnumerateArray()).GetString()!;

    [Fact]
    public void A_data_dir_naming_a_file_is_a_clear_error()
    {
        string file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "not a folder");

        var (code, line) = Play(file);

        Assert.Equal(1, code);
        Assert.Equal("error", line.GetProperty("result").GetString());
        Assert.Equal($"--data-dir '{file}' is a file, not a folder", SingleError(line));
        // The file given by mistake must be left as it was.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_dir_below_a_file_or_with_an_unreadable_profile_is_a_clear_error()
    {
        string file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "not a folder");
        // A folder cannot be created beneath a file, so preparing the data folder fails.
        var (code, line) = Play(Path.Combine(file, "saves"));
        Assert.Equal(1, code);
        Assert.StartsWith("cannot use the data folder", SingleError(line), StringComparison.Ordinal);

        string data = Path.Combine(folder, "data");
        // A folder under the profile's file name makes reading the profile fail without relying on
        // file permissions.
        Directory.CreateDirectory(Path.Combine(data, FilePrefBackend.FileName));
        (code, line) = Play(data);
        Assert.Equal(1, code);
        Assert.Contains("cannot be read", SingleError(line), StringComparison.Ordinal);
    }

    [Fact]
    public void A_usable_data_dir_holds_the_profile_of_the_run()
    {
        string data = Path.Combine(folder, "fresh");

        var (code, line) = Play(data);

        Assert.Equal(0, code);
        Assert.Equal("timeout", line.GetProperty("result").GetString());
        // The folder did not exist before, so the run has to create it along with the profile.
        Assert.True(File.Exists(Path.Combine(data, FilePrefBackend.FileName)));
    }
}
