using Beadline.Core;
using Beadline.Engine.Rendering;

namespace Beadline.UI;

/// <summary>The map's shared sprites: the play button's backgrounds for a hard and for a boss level.</summary>
public sealed class SpriteLibrary : SingletonMonoBehavior<SpriteLibrary>
{
    public Sprite? iconPlayHard, iconPlayBoss;
}
