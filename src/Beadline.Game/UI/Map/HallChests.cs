using System.Collections;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The map's chests for the welcome back after a level: the star chest once the counter is full,
/// and the path chest standing at the highest level won. Each routine ends when the reward panel
/// it opened has closed, or at once when nothing was shown.
/// </summary>
public sealed class HallChests : MapChests
{
    public override IEnumerator OpenStarChest()
    {
        if (UIManager.get_instance() is not { } panels || User.get_instance() is not { } user || !StarChest.IsFull(user)) yield break;
        bool closed = false;
        StarChest.OpenStarChest(panels, () => closed = true);
        while (!closed) yield return null;
    }

    public override bool HasLevelChest(int level) => LevelChestManager.get_instance()?.ShouldOpenChest() ?? false;

    public override IEnumerator OpenLevelChest(int level)
    {
        if (UIManager.get_instance() is not { } panels || LevelChestManager.get_instance() is not { } chests) yield break;
        bool closed = false;
        chests.OpenChest(panels, level, () => closed = true);
        while (!closed) yield return null;
    }
}
