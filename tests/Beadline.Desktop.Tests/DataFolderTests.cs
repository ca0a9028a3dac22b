/*
 * Checks how DataFolder chooses between the option, XDG_DATA_HOME and the home folder. The
 * environment is passed as a function, so the tests neither read nor change real variables.
 */
namespace Beadline.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// Answers null, as for an unset variable, to every name except XDG_DATA_HOME.
    /// </summary>
    private static Func<string, string?> Env(string? xdg) => name => name == "XDG_DATA_HOME" ? xdg : null;

    [Theory]
    [InlineData(null, "/home/ann/.local/share/beadline")]
    [InlineData("", "/home/ann/.local/share/beadline")]
    [InlineData("/data/xdg", "/data/xdg/beadline")]
    [InlineData("relative/xdg", "/home/ann/.local/share/beadline")]
    public void UnixFolderFollowsXdgDataHomeWhenItIsAbsolute(string? xdg, string expected)
    {
        Assert.Equal(expected, DataFolder.ChooseUnix(Env(xdg), "/home/ann"));
    }

    [Fact]
    public void DataDirOptionWinsAndIsMadeAbsolute()
    {
        Assert.Equal("/srv/saves", DataFolder.Choose("/srv/saves", Env("/data/xdg"), "/home/ann"));
        // The expected path is computed because it depends on the working directory.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Choose("saves", Env("/data/xdg"), "/home/ann"));
    }
}
