namespace Beadline.Profile;

/// <summary>One avatar part granted on reaching a level: <see cref="type"/> 0 a head image, 1 a head frame.</summary>
public sealed class UnlockAvatar
{
    public const int HeadType = 0, FrameType = 1;

    public int level;
    public int type;

    /// <summary>The facade number granted.</summary>
    public int index;

    public UnlockAvatar(int level, int type, int index)
    {
        this.level = level;
        this.type = type;
        this.index = index;
    }
}
