namespace Beadline.Core;

/// <summary>The live profile as the start screen asks it: how far the player has come and the lives a level costs.</summary>
public interface ILevelEntry : IPlayerProgress
{
    /// <summary>The player has the lives a level costs (or unlimited lives).</summary>
    bool CanStartLevel();

    /// <summary>Takes the lives a level costs.</summary>
    void PayLevelEntry();
}
