namespace Beadline.Balls;

/// <summary>A booster object the shooter makes from a template and starts at once (the boosters' base answers it).</summary>
public interface IShooterBooster
{
    /// <summary>Starts the booster's work and its end timer.</summary>
    void DoBoosterLogic();
}
