namespace Beadline.Core;

/// <summary>The platform bridge as the lower layers ask it: whether the player has rated the game.</summary>
public interface IRatingAnswer
{
    bool IsRateUs();
}
