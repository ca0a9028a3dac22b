using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The chapter panel: a card for each of the ten chapters, open up to the chapter of the next
/// level to play; entering one closes the panel and shows that chapter on the map.
/// </summary>
public sealed class ChapterPanel : PanelBase
{
    public List<ChapterItem> cards = new();

    /// <summary>The chapter of the next level to play.</summary>
    public int currentChapter = 1;

    protected override void Init()
    {
        currentChapter = (User.get_instance()?.MaxLevel() ?? 0) / Core.MapLayout.LevelsPerChapter + 1;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].OnClickEnter = OnClickEnter;
            cards[i].Init(i + 1, i < currentChapter);
        }
    }

    public void OnClickEnter(int chapter)
    {
        Log.Info("Click Enter, " + chapter);
        Close();
        MapManager.get_instance()?.LoadChapter(chapter);
    }
}
