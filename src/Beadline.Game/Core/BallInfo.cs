namespace Beadline.Core;

/// <summary>A ball as the chain's spawn list holds it, before it is spawned on a path.</summary>
public class BallInfo
{
    public BallType type;
    public BallColor color;

    /// <summary>Layers of ice on the ball; 0 means no ice.</summary>
    public int iceCounter;

    public bool hasVine;
    public bool hasCover;
    public bool hasFireworm;

    /// <summary>A blue normal ball with no ice and no marks.</summary>
    public BallInfo()
    {
    }

    public BallInfo(BallType type, BallColor color)
    {
        this.type = type;
        this.color = color;
    }
}
