using Beadline.Balls;
using Beadline.Engine;

namespace Beadline.Play;

// The object templates the level scene gives the game manager: balls, badges and effects.
// Templates left unset are built in code when the game manager starts.
public sealed partial class GameManager
{
    /// <summary>The sphere textures by kind and colour.</summary>
    public BallAssetEditor? ballAsests;

    /// <summary>The power-up badge (a <see cref="BuffAnimation"/>).</summary>
    public GameObject? powerUp;

    /// <summary>The burst of a removed Normal ball, one per colour (the shared effects holder).</summary>
    public List<GameObject?> effectBallExplosions = new();

    public GameObject? effectFireworm;
    public GameObject? effectFirewormFly;
    public GameObject? effectCoverBallExplosion;
    public GameObject? effectIceExplosion;

    /// <summary>The burst played when a vine breaks (the name says cage).</summary>
    public GameObject? effectCageExplosion;

    public GameObject? animVine;
    public GameObject? effectDragonflyExplosion;
    public GameObject? effectKeyCageExplosion;
    public GameObject? effectLavaExplosion;
    public GameObject? effectBombRotating;
    public GameObject? effectBombExplosion;
    public GameObject? effectThunderBallExplosion;

    /// <summary>The burst of the pet's energy ball.</summary>
    public GameObject? effectEnergyExplosion;

    /// <summary>The worm that carries a stone away at the path's end.</summary>
    public GameObject? stoneWorm;

    /// <summary>The dragonfly that flies from a destroyed dragonfly ball to the HUD.</summary>
    public GameObject? dragonfly;

    /// <summary>The rising score text (a <see cref="Play.PopupScore"/>).</summary>
    public GameObject? popupScore;

    /// <summary>The power-up banners, by <see cref="Core.PowerUpType"/> (slow, stop, back).</summary>
    public List<GameObject?> buffAnim = new();

    /// <summary>The shared power-up activation effect.</summary>
    public GameObject? effectBuff;

    /// <summary>The twister's whirlwind, made at the twister's turning centre (ends by itself).</summary>
    public GameObject? effectTwister;

    /// <summary>The flash on a star icon of the score bar as it lights.</summary>
    public GameObject? starLight;
}
