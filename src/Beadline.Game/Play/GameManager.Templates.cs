using Beadline.Engine;

namespace Beadline.Play;

// The templates of the level scene that only the run itself uses (the balls' and the effects'
// templates are the run's as the balls reach it, on BallRun). Templates left unset are built in
// code when the game manager starts.
public sealed partial class GameManager
{
    /// <summary>The rising score text (a <see cref="Play.PopupScore"/>).</summary>
    public GameObject? popupScore;

    /// <summary>The power-up banners, by <see cref="Core.PowerUpType"/> (slow, stop, back).</summary>
    public List<GameObject?> buffAnim = new();

    /// <summary>The shared power-up activation effect.</summary>
    public GameObject? effectBuff;

    /// <summary>The flash on a star icon of the score bar as it lights.</summary>
    public GameObject? starLight;
}
