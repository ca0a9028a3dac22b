/*
 * Starts the built game as a separate process and judges it from outside, by exit code, files and
 * screenshot. The picture checks are statistical, so they catch a blank or black window without
 * tying the test to exact artwork.
 */
using StbImageSharp;

namespace Beadline.Desktop.Tests;

/// <summary>Runs the real game in a window, lets two seconds of game time pass and checks the screenshot it writes.</summary>
public class RenderSmokeTests
{
    [RenderFact]
    public void GameDrawsARealPictureOfTheWindowSize()
    {
        using var dir = new TempFolder();
        string png = dir.File("shot.png");
        // The data folder lies inside the temporary one, so the log and crash checks below see
        // what this run wrote.
        string data = Path.Combine(dir.Path, "data");

        // The size is given: without it a screen too small for the default window gets a smaller one.
        var (code, output) = GameProcess.Run(["--screenshot", png, "--after", "2", "--data-dir", data, "--size", "1280x720"], TimeSpan.FromSeconds(90));

        Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        Assert.True(File.Exists(png), "no screenshot was written:\n" + output);
        Assert.True(File.Exists(Path.Combine(data, "beadline.log")), "no log file in the data folder");
        // Checked apart from the exit code, so a crash report fails the test even when the process
        // ends with 0.
        Assert.False(Directory.Exists(Path.Combine(data, "crashes")), "a crash report was written:\n" + output);

        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var counts = new Dictionary<int, int>();
        long brightness = 0;
        var px = image.Data;
        // The image was decoded as RGB, so a pixel is three bytes and the index moves by three.
        for (int i = 0; i < px.Length; i += 3)
        {
            int rgb = (px[i] << 16) | (px[i + 1] << 8) | px[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
            brightness += px[i] + px[i + 1] + px[i + 2];
        }
        int pixels = image.Width * image.Height;
        // Divided by the three channels as well as the pixels, which puts the mean on the 0 to 255
        // scale of one channel.
        double meanBrightness = brightness / (3.0 * pixels);
        double dominantShare = counts.Values.Max() / (double)pixels;
        string summary = $"{counts.Count} colours, mean brightness {meanBrightness:0.0}, most common colour covers {dominantShare:P0}";
        Assert.True(counts.Count >= 256, "too few colours for a drawn scene: " + summary);
        // At 1280 by 720 this fails once one colour fills 737,280 of the 921,600 pixels.
        Assert.True(dominantShare < 0.8, "the picture is mostly one colour: " + summary);
        Assert.True(meanBrightness > 10, "the picture is (nearly) black: " + summary);
    }
}
