using System.Numerics;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>
/// A row of map buttons that closes up: the shown ones stand in consecutive places from the row's
/// first, in their order, so a button not yet unlocked (or used up) leaves no hole.
/// </summary>
public sealed class MapButtonRow
{
    private readonly List<RectTransform> buttons = new();
    private readonly Vector2 first, step;
    private int shownMask = -1;

    public MapButtonRow(Vector2 first, Vector2 step)
    {
        this.first = first;
        this.step = step;
    }

    public void Add(RectTransform button) => buttons.Add(button);

    /// <summary>Places the shown buttons again when which of them show has changed.</summary>
    public void Pack()
    {
        int mask = 0;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].gameObject.activeSelf) mask |= 1 << i;
        if (mask == shownMask) return;
        shownMask = mask;
        int place = 0;
        foreach (var button in buttons)
        {
            if (!button.gameObject.activeSelf) continue;
            button.anchoredPosition = first + step * place;
            place++;
        }
    }
}
