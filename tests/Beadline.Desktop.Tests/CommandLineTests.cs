/*
 * Checks which command lines CommandLine.Parse accepts, which it refuses and with what message,
 * and how seconds become frames. Accepted lines go through Split, Parse and Describe, so a single
 * string comparison covers all the options Describe knows, including those that must have kept
 * their defaults. Refused lines must throw CommandLineException. One test enters through
 * Program.Main and swaps the process-wide Console.Error, which relies on this assembly's tests
 * running one at a time.
 */
using System.Globalization;

namespace Beadline.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>The options that differ from a plain start, in a fixed short form.</summary>
    private static string Describe(LaunchOptions o)
    {
        // The parts come in this fixed order whatever the order of the arguments: the row that
        // ends with --data-dir d still expects dir=d first.
        var parts = new List<string>();
        if (o.DataDir != null) parts.Add("dir=" + o.DataDir);
        if (o.Level != null) parts.Add("level=" + o.Level);
        if (o.Seed != null) parts.Add("seed=" + o.Seed);
        // 1280x720 counts as the default, so a size appears as soon as either side differs from
        // it.
        if (o.Width != 1280 || o.Height != 720) parts.Add($"size={o.Width}x{o.Height}");
        if (o.Fullscreen) parts.Add("fullscreen");
        if (o.Mute) parts.Add("mute");
        if (o.Ads != null) parts.Add("ads=" + o.Ads);
        if (o.Autoplay) parts.Add("autoplay");
        // Invariant culture keeps 0.5 written with a point where the machine's locale uses a
        // comma.
        if (o.ScreenshotFile != null) parts.Add($"shot={o.ScreenshotFile}@{o.ScreenshotAfter?.ToString(CultureInfo.InvariantCulture)}");
        if (o.QuitAfter != null) parts.Add("quit=" + o.QuitAfter?.ToString(CultureInfo.InvariantCulture));
        if (o.ShowHelp) parts.Add("help");
        return string.Join(' ', parts);
    }

    /// <summary>
    /// Splitting an empty string would give one empty argument, so the plain start needs its own
    /// case. Quotes are not understood, so a value in the rows cannot contain a space.
    /// </summary>
    private static string[] Split(string args) => args.Length == 0 ? [] : args.Split(' ');

    [Theory]
    [InlineData("", "")]
    [InlineData("--data-dir /tmp/b", "dir=/tmp/b")]
    [InlineData("--level 1", "level=1")]
    [InlineData("--level=200", "level=200")]
    [InlineData("--seed -17", "seed=-17")]
    [InlineData("--seed 2147483647", "seed=2147483647")]
    [InlineData("--size 800x600", "size=800x600")]
    [InlineData("--size=1920X1080", "size=1920x1080")]
    [InlineData("--fullscreen --mute --autoplay", "fullscreen mute autoplay")]
    [InlineData("--ads none", "ads=none")]
    [InlineData("--ads simulated", "ads=simulated")]
    [InlineData("--screenshot out.png --after 2", "shot=out.png@2")]
    [InlineData("--after 0.5 --screenshot out.png", "shot=out.png@0.5")]
    [InlineData("--screenshot out.png --after 0", "shot=out.png@0")]
    [InlineData("--quit-after 10", "quit=10")]
    [InlineData("--help", "help")]
    [InlineData("--level 7 --seed 3 --size 1024x768 --ads none --quit-after 1.5 --data-dir d",
        "dir=d level=7 seed=3 size=1024x768 ads=none quit=1.5")]
    public void Accepts(string args, string expected)
    {
        Assert.Equal(expected, Describe(CommandLine.Parse(Split(args))));
    }

    /// <summary>
    /// The row --level --mute shows that an option name is not taken as a value, while --after -1
    /// gets as far as the number check. The seed 99999999999 is refused because it does not fit an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level --mute", "--level needs a value")]
    [InlineData("--level 0", "--level must be between 1 and 200")]
    [InlineData("--level 201", "--level must be between 1 and 200")]
    [InlineData("--level three", "--level needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 800x", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 800x-600", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "--size must be at least 320x240")]
    [InlineData("--size 20000x600", "--size must be at least 320x240 and at most")]
    [InlineData("--ads maybe", "--ads must be 'simulated' or 'none'")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--level 3 --level 4", "--level is given more than once")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--screenshot out.png", "--screenshot needs --after SECONDS")]
    [InlineData("--after 2", "--after only goes with --screenshot FILE")]
    [InlineData("--screenshot out.png --after -1", "--after needs a number of seconds")]
    [InlineData("--screenshot out.png --after NaN", "--after needs a number of seconds")]
    [InlineData("--quit-after 0", "--quit-after must be more than 0")]
    [InlineData("--quit-after 1e9", "--quit-after needs a number of seconds")]
    [InlineData("--quit-after 100000", "--quit-after must be more than 0 and at most 86400")]
    public void RefusesWithMessageNamingTheProblem(string args, string messageStart)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(Split(args)));
        // Only the start is compared, so the 20000x600 row can stop at "at most" without fixing
        // the upper limit.
        Assert.StartsWith(messageStart, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void BadCommandLineExitsWithTwoAndSaysWhy()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(["--size", "huge"]));
        }
        finally
        {
            // Restored even when the assertion fails, or later tests would write their errors into
            // this writer.
            Console.SetError(old);
        }
        Assert.Contains("--size needs WIDTHxHEIGHT", err.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rate is 60 frames a second, so 2.0 gives 120. A part of a frame still counts: 0.01 s is
    /// 0.6 of a frame and gives 1, while 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(2.0, 120)]
    [InlineData(0.0, 0)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.01, 1)]
    [InlineData(0.5, 30)]
    public void SecondsBecomeWholeFramesOfGameTime(double seconds, int frames)
    {
        Assert.Equal(frames, CommandLine.SecondsToFrames(seconds));
    }
}
