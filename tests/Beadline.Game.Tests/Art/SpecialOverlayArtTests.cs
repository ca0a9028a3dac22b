using Beadline.Art;

namespace Beadline.Game.Tests.Art;

/// <summary>The shells over a coloured ball leave its symbol readable, so the game plays without telling colours apart.</summary>
public class SpecialOverlayArtTests
{
    // Largest opacity over the middle third of the picture, where the ball's symbol sits.
    private static float CoreOpacity(string name)
    {
        var sprite = ArtFixture.Library.Get(name);
        int w = sprite.Rect.width, h = sprite.Rect.height;
        float sum = 0f;
        int n = 0;
        for (int y = h * 4 / 10; y < h * 6 / 10; y++)
            for (int x = w * 4 / 10; x < w * 6 / 10; x++, n++) sum += ArtFixture.Pixel(sprite, x, y).a;
        return sum / n;
    }

    [Theory]
    [InlineData(SpecialBallArt.Cover, 0.05f)]
    [InlineData("ball/over/ice/1", 0.3f)]
    [InlineData("ball/over/ice/2", 0.35f)]
    [InlineData("ball/over/ice/3", 0.45f)]
    public void A_shell_keeps_the_middle_of_the_ball_clear_enough_to_read_its_symbol(string overlay, float most)
    {
        Assert.InRange(CoreOpacity(overlay), 0f, most);
    }
}
