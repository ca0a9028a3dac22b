using Beadline.Engine.Storage;

namespace Beadline.Desktop.Tests;

public class DesktopHostTests
{
    [Fact]
    public void SecondInstanceOnTheSameDataFolderSaysSoAndExitsWithOne()
    {
        using var dir = new TempFolder();
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var held));
        using (held)
        {
            var err = new StringWriter();
            var old = Console.Error;
            Console.SetError(err);
            int code;
            try
            {
                code = DesktopHost.Run(new LaunchOptions { DataDir = dir.Path });
            }
            finally
            {
                Console.SetError(old);
            }
            Assert.Equal(ExitCodes.AlreadyRunning, code);
            Assert.Contains($"Beadline is already running with data folder {dir.Path}", err.ToString(), StringComparison.Ordinal);
        }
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
