using System.Collections;
using Beadline.Core;

namespace Beadline.UI;

/// <summary>
/// Where the map's chests plug into the return from a level: a scene component deriving from this
/// (the star chest and the path chests) is asked by <see cref="PopupStars"/> at the two points of
/// its sequence. Without one, a full star counter simply stays full and no path chest opens.
/// </summary>
public abstract class MapChests : SingletonMonoBehavior<MapChests>
{
    /// <summary>Opens the full star chest (20 stars) and credits it; the sequence goes on when this ends.</summary>
    public abstract IEnumerator OpenStarChest();

    /// <summary>Whether a path chest waits on <paramref name="level"/> (the highest level won).</summary>
    public abstract bool HasLevelChest(int level);

    /// <summary>Opens the path chest on <paramref name="level"/>; the pre-level panel follows when this ends.</summary>
    public abstract IEnumerator OpenLevelChest(int level);
}
