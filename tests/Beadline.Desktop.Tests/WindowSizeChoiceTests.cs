namespace Beadline.Desktop.Tests;

public class WindowSizeChoiceTests
{
    [Theory]
    // The default where it fits with room for the frame and panels, else the largest 16:9 size that does.
    [InlineData(null, 1920, 1080, "1280x720", false)]
    [InlineData(null, 1440, 900, "1280x720", false)]
    [InlineData(null, 1366, 768, "1228x691", true)]
    [InlineData(null, 1280, 720, "1152x648", true)]
    [InlineData(null, 800, 600, "720x405", true)]
    [InlineData(null, 640, 480, "576x324", true)]
    [InlineData(null, 320, 240, "320x240", true)]
    // An explicit size wins, cut to the screen where it is larger.
    [InlineData("800x600", 800, 600, "800x600", false)]
    [InlineData("1920x1080", 1920, 1080, "1920x1080", false)]
    [InlineData("1280x720", 800, 600, "800x600", true)]
    [InlineData("1024x900", 1280, 720, "1024x720", true)]
    // A screen of unknown size changes nothing.
    [InlineData(null, 0, 0, "1280x720", false)]
    [InlineData("2560x1440", 0, 0, "2560x1440", false)]
    public void TheWindowStartsAtASizeThatFitsTheScreen(string? size, int screenWidth, int screenHeight, string expected, bool noticed)
    {
        var options = CommandLine.Parse(size is null ? [] : ["--size", size]);
        var (w, h, notice) = WindowSizeChoice.Choose(options, screenWidth, screenHeight);
        Assert.Equal(expected, $"{w}x{h}");
        Assert.Equal(noticed, notice is not null);
        Assert.True(w <= screenWidth || screenWidth == 0);
        Assert.True(h <= screenHeight || screenHeight == 0);
    }
}
