/*
 * Checks that sliced pictures can be stretched without smearing, and that the buttons look
 * pressed, raised or closable as intended. The slicing test derives the stretchable middle from
 * each sprite's border and compares pixels inside it, with Near deciding whether two colours count
 * as the same. The button tests sample a few telling pixels down the centre column.
 */
using Beadline.Art;
using Beadline.Engine.Rendering;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class UiArtTests
{
    [Theory]
    [InlineData("ui/button_green")]
    [InlineData("ui/button_green_pressed")]
    [InlineData("ui/button_orange")]
    [InlineData("ui/button_blue")]
    [InlineData("ui/button_red")]
    [InlineData("ui/panel")]
    [InlineData("ui/panel_blue")]
    public void SlicedPicturesStretchOnlyWhereTheyAreUniform(string name)
    {
        Sprite sprite = Library.Get(name);
        // X is the left border, Y the bottom, Z the right and W the top, as the column and row
        // limits below use them, while pixel rows count from the top.
        var b = sprite.Border;
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"border {b}");
        Assert.True(b.X + b.Z < sprite.Rect.width && b.Y + b.W < sprite.Rect.height, "borders leave a middle to stretch");

        // Every column of the middle strip must be the same, or stretching it would smear detail.
        int left = (int)b.X, right = sprite.Rect.width - (int)b.Z;
        // The whole height is scanned, borders included, because the top and bottom edges are
        // stretched sideways too.
        for (int y = 0; y < sprite.Rect.height; y++)
        {
            Color first = Pixel(sprite, left, y);
            for (int x = left + 1; x < right; x++)
            {
                Color p = Pixel(sprite, x, y);
                Assert.True(Near(first, p), $"{name}: ({x},{y}) {p} differs from ({left},{y}) {first}");
            }
        }
        // And every row of the middle band (top border to bottom border) likewise, at the centre column's neighbours.
        int top = (int)b.W, bottom = sprite.Rect.height - (int)b.Y;
        for (int x = 0; x < sprite.Rect.width; x += 4)
        {
            Color mid = Pixel(sprite, x, (top + bottom) / 2);
            // Only the two rows at the band's middle are compared, in every fourth column, with a
            // slightly wider tolerance than between columns.
            Assert.True(Near(mid, Pixel(sprite, x, (top + bottom) / 2 + 1), 0.03f), $"{name}: rows of the middle band differ at x={x}");
        }
    }

    [Fact]
    public void PressedButtonSitsLowerThanTheRaisedOne()
    {
        Sprite up = Library.Get("ui/button_green"), down = Library.Get("ui/button_green_pressed");
        // Both sprites are read at this one column, so the raised and the pressed button are
        // compared at the same place.
        int x = up.Rect.width / 2;
        // Near the top, the raised face is lit where the pressed one still shows its darker lip.
        float Brightness(Sprite s, int y) { var p = Pixel(s, x, y); return p.r + p.g + p.b; }
        Assert.True(Brightness(up, 14) > Brightness(down, 14));
    }

    [Fact]
    public void CloseButtonIsARoundButtonWithAWhiteCross()
    {
        Sprite close = Library.Get("ui/btn_close");
        int c = close.Rect.width / 2;
        Assert.Equal(0f, Pixel(close, 1, 1).a);
        Color centre = Pixel(close, c, c - 2);
        Assert.True(centre.a > 0.99f && centre.r > 0.95f && centre.g > 0.95f && centre.b > 0.95f, $"centre {centre}");
        // A third of the width above the centre lies beyond the arms of the cross but still on the
        // button: at 96 pixels wide that is row 16.
        Color face = Pixel(close, c, c - close.Rect.width / 3);
        Assert.True(face.r > face.g + 0.3f, $"face {face} is red");
    }

    /// <summary>
    /// Each channel, alpha included, must be within the tolerance on its own; the default 0.02 is
    /// about 5 steps out of 255.
    /// </summary>
    private static bool Near(Color a, Color b, float tolerance = 0.02f) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance && MathF.Abs(a.a - b.a) <= tolerance;
}
