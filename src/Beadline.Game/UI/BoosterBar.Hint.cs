using Beadline.Boosters;

namespace Beadline.UI;

// The booster hint: while a chain's head is in the danger zone the buttons that could help glow.
public sealed partial class BoosterBar
{
    /// <summary>On a booster's own tutorial level only its button glows; elsewhere every unlocked one.</summary>
    public override void ShowNotify()
    {
        int only = boosterUnlockLevels.IndexOf(level);
        for (int i = 0; i < lights.Count; i++)
            lights[i].SetActive(only >= 0 ? i == only : i < unlockCount);
    }

    /// <summary>Hides every highlight and arrow.</summary>
    public void HideNotify()
    {
        foreach (var light in lights) light.SetActive(false);
        foreach (var arrow in arrows) arrow.SetActive(false);
    }

    public override void CheckHideNotify()
    {
        if (lights.Count > 0 && lights[0].activeSelf) HideNotify();
    }
}
