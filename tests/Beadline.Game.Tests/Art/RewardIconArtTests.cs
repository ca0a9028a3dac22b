/*
 * Checks the reward icons and their background as one set: each must come from the reward atlas,
 * be visibly drawn with a clear corner, and differ from the others of the same width.
 */
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine.Rendering;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class RewardIconArtTests
{
    [Fact]
    public void Every_item_type_has_its_own_drawn_icon_in_the_reward_atlas()
    {
        // Icons are looked up by number, so an item type added without raising the icon count
        // fails here first.
        Assert.Equal(RewardIconArt.Count, Enum.GetValues<ItemType>().Length);
        var sprites = Enumerable.Range(0, RewardIconArt.Count).Select(n => Library.Get(RewardIconArt.Icon(n)))
            .Append(Library.Get(RewardIconArt.IconBg)).ToArray();
        foreach (Sprite sprite in sprites)
        {
            Assert.Equal(RewardIconArt.TextureName, sprite.Texture.Name);
            int visible = 0;
            for (int y = 0; y < sprite.Rect.height; y++)
                for (int x = 0; x < sprite.Rect.width; x++)
                    if (Pixel(sprite, x, y).a > 0.5f) visible++;
            // The bar is low, a twelfth of the rectangle, so thin icons pass: 64 by 64 needs more
            // than 341 visible pixels.
            Assert.True(visible > sprite.Rect.width * sprite.Rect.height / 12, $"{sprite.Name} is mostly empty");
            Assert.Equal(0f, Pixel(sprite, 0, 0).a);
        }
        // No two icons of one size are the same picture.
        for (int i = 0; i < sprites.Length; i++)
            for (int j = i + 1; j < sprites.Length; j++)
                if (sprites[i].Rect.width == sprites[j].Rect.width)
                    Assert.True(Difference(sprites[i], sprites[j]) > 0.1, $"{sprites[i].Name} looks like {sprites[j].Name}");
    }
}
