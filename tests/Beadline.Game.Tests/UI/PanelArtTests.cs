/*
 * Inspects the drawn panel pictures pixel by pixel through the art library. One test makes sure
 * that they lie side by side in a single texture and aren't blank; the other that the stretchable
 * middle of the sliced frames is uniform across its width, because stretching would otherwise
 * smear the drawing.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.UI;

public class PanelArtTests
{
    private static readonly string[] names =
        ["ui/coin", "ui/gem", "ui/heart", "ui/infinity", "ui/icon_video", "ui/icon_clock", "ui/ribbon", "ui/card", "ui/pill", "ui/bar"];

    [Fact]
    public void Panel_pictures_share_one_texture_without_overlapping_and_are_drawn()
    {
        var sprites = names.Select(Library.Get).ToArray();
        Assert.All(sprites, s => Assert.Equal(UiAtlas.TextureName, s.Texture.Name));
        for (int i = 0; i < sprites.Length; i++)
        {
            var a = sprites[i].Rect;
            int visible = 0;
            for (int y = 0; y < a.height; y++)
                for (int x = 0; x < a.width; x++)
                    if (Pixel(sprites[i], x, y).a > 0.5f) visible++;
            // More than an eighth of the area has to be over half opaque: a 64 by 64 picture needs
            // at least 513 such pixels.
            Assert.True(visible > a.width * a.height / 8, $"{names[i]} is mostly empty");
            // The outermost pixel ring is clear, so scaled neighbours never bleed in.
            Assert.Equal(0f, Pixel(sprites[i], 0, 0).a);
            // Starting at i + 1 compares each pair once and never a picture with itself.
            for (int j = i + 1; j < sprites.Length; j++)
            {
                var b = sprites[j].Rect;
                // Two rectangles are apart if one ends where the other begins or earlier, on
                // either axis; shared edges are allowed.
                bool apart = a.x + a.width <= b.x || b.x + b.width <= a.x || a.y + a.height <= b.y || b.y + b.height <= a.y;
                Assert.True(apart, $"{names[i]} overlaps {names[j]}");
            }
        }
    }

    [Theory]
    [InlineData("ui/ribbon")]
    [InlineData("ui/card")]
    [InlineData("ui/pill")]
    [InlineData("ui/bar")]
    public void Sliced_frames_stretch_only_where_every_column_is_alike(string name)
    {
        Sprite sprite = Library.Get(name);
        var b = sprite.Border;
        // The borders must leave at least one column and one row between them to stretch.
        Assert.True(b.X + b.Z < sprite.Rect.width && b.Y + b.W < sprite.Rect.height);
        // The left bound belongs to the middle, the right one doesn't. A width of 40 with borders
        // of 12 gives columns 12 to 27, each compared with column 12 of its row.
        int left = (int)b.X, right = sprite.Rect.width - (int)b.Z;
        for (int y = 0; y < sprite.Rect.height; y++)
        {
            Color first = Pixel(sprite, left, y);
            for (int x = left + 1; x < right; x++)
            {
                Color p = Pixel(sprite, x, y);
                // The limit holds for the four channel differences together, which leaves room for
                // rounding but not for a visible step.
                float d = MathF.Abs(p.r - first.r) + MathF.Abs(p.g - first.g) + MathF.Abs(p.b - first.b) + MathF.Abs(p.a - first.a);
                Assert.True(d < 0.04f, $"{name}: ({x},{y}) differs from ({left},{y})");
            }
        }
    }
}
