using System.Globalization;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// One chapter card of the chapter panel: its name, level range and stars won out of 60, shown
/// open (with an enter button) or locked (greyed, no way in).
/// </summary>
public sealed class ChapterItem : Behaviour
{
    public int chapter;
    public Text? txtChapter, txtStarCount, txtLevelRange;
    public Image? imageChapter;
    public Slider? progress;
    public GameObject? locked, unlocked;
    public Button? btnEnter;

    /// <summary>Called with the chapter when its enter button is pressed.</summary>
    public Action<int>? OnClickEnter;

    private static Engine.Rendering.Color Grey(Engine.Rendering.Color c)
    {
        float g = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new Engine.Rendering.Color(g, g, g, c.a);
    }

    public void Init(int number, bool available)
    {
        chapter = number;
        int first = MapLayout.FirstLevel(number), last = first + MapLayout.LevelsPerChapter - 1;
        if (txtChapter is not null) txtChapter.text = UiKit.Term("Map", "Chapter") + " " + number.ToString(CultureInfo.InvariantCulture);
        if (txtLevelRange is not null)
            txtLevelRange.text = UiKit.Term("Level", "Level") + " " + first.ToString(CultureInfo.InvariantCulture) + "-" + last.ToString(CultureInfo.InvariantCulture);
        int stars = 0;
        if (User.get_instance() is { } user)
            for (int level = first; level <= last; level++) stars += user.LevelStar(level);
        if (txtStarCount is not null) txtStarCount.text = stars.ToString(CultureInfo.InvariantCulture) + "/60";
        if (progress is not null) progress.value = stars / 60f;
        unlocked?.SetActive(available);
        locked?.SetActive(!available);
        btnEnter?.gameObject.SetActive(available);
        if (!available && imageChapter is not null)
            foreach (var image in imageChapter.GetComponentsInChildren<Image>()) image.color = Grey(image.color);
        btnEnter?.onClick.AddListener(() => OnClickEnter?.Invoke(chapter));
    }
}
