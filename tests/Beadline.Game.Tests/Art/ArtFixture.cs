using Beadline.Art;
using Beadline.Engine.Rendering;

namespace Beadline.Game.Tests.Art;

/// <summary>One art build with pictures shared by the art tests (drawing everything takes a few hundred milliseconds).</summary>
internal static class ArtFixture
{
    private static readonly Lazy<ArtLibrary> library = new(() => ArtLibrary.Build(ArtDetail.Pictures));

    public static ArtLibrary Library => library.Value;

    /// <summary>Pixel (x, y) inside a sprite's rect, y from the top.</summary>
    public static Color Pixel(Sprite sprite, int x, int y) => sprite.Texture.GetPixel(sprite.Rect.x + x, sprite.Rect.y + y);

    /// <summary>Share of pixels whose RGBA differ by more than a small tolerance.</summary>
    public static double Difference(Sprite a, Sprite b)
    {
        int differing = 0;
        for (int y = 0; y < a.Rect.height; y++)
            for (int x = 0; x < a.Rect.width; x++)
            {
                Color p = Pixel(a, x, y), q = Pixel(b, x, y);
                float d = MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b) + MathF.Abs(p.a - q.a);
                if (d > 0.06f) differing++;
            }
        return differing / (double)(a.Rect.width * a.Rect.height);
    }
}
