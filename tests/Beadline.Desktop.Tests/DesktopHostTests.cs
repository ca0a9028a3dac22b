using Beadline.Engine.Storage;

namespace Beadline.Desktop.Tests;

public class DesktopHostTests
{
    [Fact]
    public void SecondInstanceOnTheSameDataFolderSaysSoAndExitsWithOne()
    {
        using var dir = new TempFolder();
        Assert.Equal(InstanceLockResult.Acquired, InstanceLock.TryAcquire(dir.Path, out var held, out _));
        using (held)
        {
            var (code, err) = RunOn(dir.Path);
            Assert.Equal(ExitCodes.AlreadyRunning, code);
            Assert.Contains($"Beadline is already running with data folder {dir.Path}", err, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Runs the host on a data folder that stops it before the window opens, returning its exit
    /// code and what it wrote to standard error.
    /// </summary>
    private static (int Code, string Err) RunOn(string folder)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            return (DesktopHost.Run(new LaunchOptions { DataDir = folder }), err.ToString());
        }
        finally
        {
            Console.SetError(old);
        }
    }

    [Fact]
    public void AFolderWhoseLockFileCannotBeOpenedSaysWhatIsWrongNotThatAnotherCopyRuns()
    {
        // Something that is not a file at the lock's place fails the open even for root, as a
        // read-only folder or a full disk does for a user; none of them is another instance.
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, InstanceLock.FileName));

        var (code, err) = RunOn(dir.Path);

        Assert.Equal(ExitCodes.Failed, code);
        Assert.Contains($"Beadline cannot write to the data folder {dir.Path}: ", err, StringComparison.Ordinal);
        Assert.DoesNotContain("already running", err, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderNamingAFileIsRefusedAndTheFileLeftAlone()
    {
        using var dir = new TempFolder();
        string file = dir.File("notes.txt");
        File.WriteAllText(file, "mine");

        var (code, err) = RunOn(file);

        Assert.Equal(ExitCodes.Failed, code);
        Assert.Contains($"Beadline cannot use the data folder {file}: it is a file, not a folder", err, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void AProfileThatCannotBeReadStopsTheGameAndIsLeftAlone()
    {
        // A prefs.json that cannot be opened for reading (here a folder, which even root cannot
        // read as a file) is not damage: the game stops instead of starting a fresh profile.
        using var dir = new TempFolder();
        string prefs = Path.Combine(dir.Path, FilePrefBackend.FileName);
        Directory.CreateDirectory(prefs);
        File.WriteAllText(Path.Combine(dir.Path, FilePrefBackend.FileName + ".bak"), "{\"ints\":{\"Life\":3}}");

        var (code, err) = RunOn(dir.Path);

        Assert.Equal(ExitCodes.Failed, code);
        Assert.Contains($"The saved profile '{prefs}' cannot be read", err, StringComparison.Ordinal);
        Assert.True(Directory.Exists(prefs));
        Assert.Empty(Directory.GetFiles(dir.Path, FilePrefBackend.FileName + "*.corrupt-*"));
        Assert.False(File.Exists(prefs + ".tmp"));
    }

    [Fact]
    public void VersionIsTheBuiltVersionWithoutSourceRevision()
    {
        Assert.Equal("1.0.3", DesktopHost.Version());
    }

    [Theory]
    [InlineData(false, false, "--level 4 --autoplay --ads simulated", 3)]
    [InlineData(false, false, "--level 4 --ads none", 1)]
    [InlineData(false, false, "", 0)]
    [InlineData(true, false, "--level 4 --autoplay --ads none", 0)]
    [InlineData(true, false, "--level 4 --ads simulated", 1)]
    [InlineData(true, true, "--ads simulated", 0)]
    public void OptionsWaitingForWhatTheyNeedAreAnnounced(bool gameSceneExists, bool advertPlugin, string args, int lines)
    {
        var options = CommandLine.Parse(args.Length == 0 ? [] : args.Split(' '));
        var notices = OptionNotices.For(options, name => gameSceneExists && name == Scenes.GameScenes.Game, advertPlugin).ToList();
        Assert.Equal(lines, notices.Count);
        Assert.All(notices, n => Assert.Contains("is not available yet", n, StringComparison.Ordinal));
    }
}
