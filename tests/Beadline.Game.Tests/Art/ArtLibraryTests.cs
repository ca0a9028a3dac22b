/*
 * Checks the finished art library: that named pictures exist and show something, that unknown
 * names fail clearly, and that building logs and exporting work. Most tests read the one library
 * shared through ArtFixture, which is built on first use. The build test makes its own, because it
 * looks at the log line and at the static Current and Shared, which Build changes.
 */
using Beadline.Art;
using Beadline.Engine.Services;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class ArtLibraryTests
{
    [Theory]
    [InlineData("ball/shadow")]
    [InlineData("ball/6/symbol")]
    [InlineData("ball/6/frame/15")]
    [InlineData("ui/button_green")]
    [InlineData("ui/button_orange_pressed")]
    [InlineData("ui/panel")]
    [InlineData("ui/panel_blue")]
    [InlineData("ui/btn_close")]
    [InlineData("ui/star")]
    [InlineData("ui/star_gray")]
    [InlineData("start/background")]
    [InlineData("start/title")]
    [InlineData("start/cloud/2")]
    [InlineData("start/sparkle")]
    [InlineData("start/bubble")]
    [InlineData("start/glow")]
    [InlineData("start/rays")]
    [InlineData("start/btn_play")]
    public void NamedPicturesExistAndAreDrawn(string name)
    {
        var sprite = Library.Get(name);
        Assert.Equal(name, sprite.Name);
        // Get and TryGet must hand out the same sprite object, not two equal ones.
        Assert.True(Library.TryGet(name, out var same) && ReferenceEquals(sprite, same));
        // Not an empty placeholder: something is clearly visible and the picture varies.
        int visible = 0;
        var colours = new HashSet<(byte, byte, byte, byte)>();
        var px = sprite.Texture.Pixels;
        // Only the sprite's own rect is scanned, since a texture can be an atlas whose other
        // sprites would make an empty one look drawn.
        for (int y = sprite.Rect.y; y < sprite.Rect.y + sprite.Rect.height; y++)
            for (int x = sprite.Rect.x; x < sprite.Rect.x + sprite.Rect.width; x++)
            {
                // Four bytes per pixel, row by row across the full texture width, not the
                // sprite's. Offset 3 is the alpha, and above 100 of 255 counts as visible.
                int i = (y * sprite.Texture.Width + x) * 4;
                if (px[i + 3] > 100) visible++;
                colours.Add((px[i], px[i + 1], px[i + 2], px[i + 3]));
            }
        Assert.True(visible > 0, "nothing visible");
        Assert.True(colours.Count > 8, $"only {colours.Count} colours");
    }

    [Fact]
    public void UnknownNamesAreReportedByName()
    {
        // The exception has to carry the missing name, so a mistyped one can be found from the
        // message alone.
        var e = Assert.Throws<KeyNotFoundException>(() => Library.Get("ui/no_such_thing"));
        Assert.Contains("ui/no_such_thing", e.Message);
        Assert.False(Library.TryGet("ui/no_such_thing", out _));
    }

    [Fact]
    public void BuildLogsItsTimeAndBecomesCurrent()
    {
        var capture = new LogCapture();
        // The sink must be in place before Build, or the line it logs would be missed.
        Log.AddSink(capture);
        try
        {
            var built = ArtLibrary.Build(ArtDetail.Pictures);
            Assert.Same(built, ArtLibrary.Current);
            Assert.Same(built, ArtLibrary.Shared);
            Assert.Contains(capture.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("Art built:", StringComparison.Ordinal) && l.Message.EndsWith(" ms", StringComparison.Ordinal));
            // Frames of a colour share one atlas, so textures stay far fewer than sprites.
            Assert.True(built.Textures.Count * 3 < built.Names.Count, $"{built.Textures.Count} textures for {built.Names.Count} sprites");
        }
        finally
        {
            Log.RemoveSink(capture);
        }
    }

    [Fact]
    public void ExportWritesOnePngPerTexture()
    {
        // The folder does not exist yet, so ExportPngs has to create it. The check in the finally
        // block covers an export that fails before that.
        string folder = Path.Combine(Path.GetTempPath(), "beadline-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Library.ExportPngs(folder);
            var files = Directory.GetFiles(folder, "*.png");
            Assert.Equal(Library.Textures.Count, files.Length);
            // Slashes in a texture name become underscores, so "start/title" lands directly in the
            // folder and not in a subfolder.
            Assert.Contains(Path.Combine(folder, "start_title.png"), files);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
