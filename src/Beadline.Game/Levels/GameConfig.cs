using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Levels;

/// <summary>
/// The chain's tuning record and the special-ball looks, held by the level scene's
/// <see cref="GameConfigEditor"/> asset. Speeds are in path points per frame at 60 frames per
/// second; times in seconds. The game manager rewrites <see cref="movingSpeed"/> every frame.
/// </summary>
public class GameConfig
{
    /// <summary>The level scene's shipped roll-in step, in path points per frame.</summary>
    public const float SceneSpeedUp = 150f;

    public float forwardDistance = 10f;
    public float forwardCheckedDistance = 5f;
    public float backwardDistance = 10f;

    /// <summary>Chain pull-back when a whole path moves back.</summary>
    public float backwardSpeed = 1f;

    /// <summary>Seconds of fast roll-in at the start.</summary>
    public float speedUpTimeWhenGameStart = 1.5f;

    /// <summary>Chain step while rolling in fast, while losing and while reviving.</summary>
    public float speedUp = 15f;

    public float slowSpeed = 0.5f;

    /// <summary>Seconds of the slow power-up.</summary>
    public float slowTime = 3f;

    /// <summary>Seconds of the stop power-up.</summary>
    public float stopTime = 3f;

    /// <summary>Seconds of the move-back power-up.</summary>
    public float backTime = 5f;

    public int speedFlyingCount = 5;

    /// <summary>Chain step per frame in path points; rewritten every frame of play.</summary>
    public int movingSpeed = 15;

    /// <summary>Flight speed of shot balls.</summary>
    public float speedOfBallShot = 10f;

    public Texture? lavaShadow;
    public List<Sprite>? iceSprites;
    public Sprite? vine;

    public GameObject? boosterLightning;
    public GameObject? boosterTornado;
    public GameObject? boosterHammer;
    public GameObject? boosterLaser;
    public GameObject? boosterTorpedo;
    public GameObject? boosterMeteorolite;

    /// <summary>Power-up badge pictures, indexed by PowerUpType.</summary>
    public List<Sprite>? PowerupSprites;

    public Sprite? stoneSprite;
    public Sprite? bombSprite;
    public Sprite? bombSprite2;
    public Sprite? colorSprite;
    public Sprite? birdSprite;
    public Sprite? coverSprite;
    public Sprite? randomSprite;
    /// <summary>Bee-ball backgrounds, one per colour, indexed by <c>BallColor</c> value.</summary>
    public List<Sprite>? beeBallBg;
    public Sprite? bee;
    public List<Texture>? color3Sprites;
    public Sprite? keySprite;
    public Sprite? cageSprite;

    /// <summary>
    /// The values the level scene ships with: the defaults above except a fast opening roll-in
    /// (<see cref="SceneSpeedUp"/>). Pictures and templates are filled in by the scene builder.
    /// </summary>
    public static GameConfig CreateSceneAsset() => new() { speedUp = SceneSpeedUp };

    /// <summary>A field-by-field copy (pictures and templates shared).</summary>
    public GameConfig Clone() => (GameConfig)MemberwiseClone();
}
