namespace Beadline.Core;

/// <summary>The live profile as the lower layers ask it: how many levels the player has finished.</summary>
public interface IPlayerProgress
{
    int MaxLevel();
}
