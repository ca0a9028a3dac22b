namespace Beadline.Core;

/// <summary>The live profile as the start screen asks it: how far the player has come, the lives a level costs and the chosen shooter.</summary>
public interface ILevelEntry : IPlayerProgress
{
    /// <summary>The player has the lives a level costs (or unlimited lives).</summary>
    bool CanStartLevel();

    /// <summary>Takes the lives a level costs.</summary>
    void PayLevelEntry();

    /// <summary>The shooter skin the player chose (1 to 3), which the loading screen shows.</summary>
    int SelectedShooter { get; }
}
