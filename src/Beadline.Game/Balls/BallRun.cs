using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Levels;

namespace Beadline.Balls;

/// <summary>
/// The level run as the balls, the shooter and the boosters reach it: a scene singleton the game
/// manager derives from (through <see cref="ChainRun"/>). It holds what they read of the run (the
/// level record, the tuning, the state, the chains, the templates of balls and effects, the flags
/// of boosters and power-ups) and the operations they call (scoring, power-ups, blasts, sounds).
/// While a scene has no run, <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null.
/// </summary>
public abstract class BallRun : SingletonMonoBehavior<BallRun>
{
    public LevelData? levelData;

    public GameConfig config = GameConfig.CreateSceneAsset();

    public GameState gameState = GameState.NotStart;

    /// <summary>The chain controllers, one per path, in path order, as the balls and the shooter reach them.</summary>
    public abstract IReadOnlyList<IChainControl> ballChains { get; }

    /// <summary>The clock and the chains run; true from creation.</summary>
    public bool running = true;

    /// <summary>Shot balls fly twice as fast (the speed-up power-up).</summary>
    public bool isSpeedupFlying;

    /// <summary>What a shot of this level run can hit besides chain balls; the boss and the flower register here.</summary>
    public readonly ShotTargets shotTargets = new();

    /// <summary>Chain ball of every kind but Thunder (also boss-thrown balls and the pet's energy ball).</summary>
    public GameObject? ball;

    public GameObject? ballThunder;

    /// <summary>The sphere textures by kind and colour.</summary>
    public BallAssetEditor? ballAsests;

    /// <summary>The power-up badge (a <see cref="BuffAnimation"/>).</summary>
    public GameObject? powerUp;

    /// <summary>The burst of a removed Normal ball, one per colour (the shared effects holder).</summary>
    public List<GameObject?> effectBallExplosions = new();

    public GameObject? effectRandomBallExplosion;
    public GameObject? animRandom;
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

    /// <summary>The twister's whirlwind, made at the twister's turning centre (ends by itself).</summary>
    public GameObject? effectTwister;

    /// <summary>The chain-reaction counter of the current shot.</summary>
    public abstract int Combo { get; set; }

    /// <summary>The level run has started; the shooter reports its shots from then on.</summary>
    public abstract bool LevelStarted { get; }

    /// <summary>The laser booster is in use.</summary>
    public abstract bool usingLaser { get; set; }

    /// <summary>The lightning booster is in use.</summary>
    public abstract bool usingLightning { get; set; }

    /// <summary>A booster is in use.</summary>
    public abstract bool IsUsingBooster { get; }

    /// <summary>Default score of a kind: 10 for Normal, 100 for Stone, 20 for any other.</summary>
    public static int SpecialBallScore(BallType ballType) => ballType switch
    {
        BallType.Normal => 10,
        BallType.Stone => 100,
        _ => 20,
    };

    /// <summary>Adds points with a "+" pop-up and a flying star.</summary>
    public abstract void AddScore(int score, Vector3 position);

    /// <summary>Adds points and pops them up at <paramref name="position"/>.</summary>
    public abstract void PopupScore(int s, Vector3 position);

    /// <summary>Collects a target of a collect level when <paramref name="ball"/> is of the target kind.</summary>
    public abstract bool IsTarget(Ball ball);

    /// <summary>A badge taken from a destroyed ball: its power-up starts.</summary>
    public abstract void SetPowerUp(PowerUpType type);

    /// <summary>Destroys the chain balls within <paramref name="range"/> of <paramref name="position"/>.</summary>
    public abstract void DestroyBallsInRange(Vector3 position, float range, bool accumulateScore);

    /// <summary>A bomb ball went off.</summary>
    public abstract void BombExplosion(Ball bomb);

    /// <summary>The pet's energy ball landed.</summary>
    public abstract void EnergyBallExplosion(Ball energyBall);

    /// <summary>A fireworm ball was destroyed: its worms fly.</summary>
    public abstract void ReleaseFireworms(Ball ball);

    /// <summary>The shooter fired.</summary>
    public abstract void PlayerShoot();

    /// <summary>A booster has ended.</summary>
    public abstract void UseBoosterEnd(BoosterType type);

    /// <summary>Plays a clip of the run's audio library by name.</summary>
    public abstract void PlaySound(string clip);

    /// <summary>Plays the first clip of a list of the audio library.</summary>
    public abstract void PlayFirstOf(string list);

    /// <summary>Starts a routine on the run (effects that outlive a ball).</summary>
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}
