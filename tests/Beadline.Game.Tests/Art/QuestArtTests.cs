/*
 * Looks up the quest icons, quest balls and booster background by name and checks that each sits
 * on the quest texture and has enough visible pixels. Names builds that list from the art class's
 * own counts, so a new quest type or ball colour is covered without a change here.
 */
using Beadline.Art;
using static Beadline.Game.Tests.Art.ArtFixture;

namespace Beadline.Game.Tests.Art;

public class QuestArtTests
{
    private static IEnumerable<string> Names() =>
        Enumerable.Range(0, QuestArt.TypeCount).Select(QuestArt.Icon)
            .Concat(Enumerable.Range(0, Palette.BallColorCount).Select(QuestArt.Ball))
            .Append(QuestArt.BoosterBg);

    [Fact]
    public void EveryQuestPictureIsDrawnOnTheQuestTextureAndTheBallsDifferByColour()
    {
        foreach (var name in Names())
        {
            var sprite = Library.Get(name);
            Assert.Equal(QuestArt.TextureName, sprite.Texture.Name);
            int visible = 0;
            for (int y = 0; y < sprite.Rect.height; y++)
                for (int x = 0; x < sprite.Rect.width; x++)
                    if (Pixel(sprite, x, y).a > 0.5f) visible++;
            // A picture of 60 by 60 pixels needs more than 600 visible ones.
            Assert.True(visible > sprite.Rect.width * sprite.Rect.height / 6, name + " is mostly empty");
        }
        Assert.True(Difference(Library.Get(QuestArt.Ball(0)), Library.Get(QuestArt.Ball(2))) > 0.05);
        Assert.True(Library.TryGet("ui/button_yellow", out _) && Library.TryGet("ui/button_gray", out _));
    }
}
