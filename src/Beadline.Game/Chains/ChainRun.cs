using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;

namespace Beadline.Chains;

/// <summary>
/// The level run as its chains reach it: a scene singleton the game manager derives from. It
/// holds what the chains read of the run (the level record, the tuning, the state, the opening
/// roll-in, the power-ups that slow, stop or run the chains back, the ball templates) and the
/// operations a chain calls (loss, scoring, combos, sounds). While a scene has no run,
/// <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null and a chain rolls on its own.
/// </summary>
public abstract class ChainRun : SingletonMonoBehavior<ChainRun>
{
    public LevelData? levelData;

    public GameConfig config = GameConfig.CreateSceneAsset();

    public GameState gameState = GameState.NotStart;

    /// <summary>The opening roll-in of the chains has ended.</summary>
    public bool rollingEnd;

    public bool isSlow;
    public bool isStopped;
    public bool isMovingBack;

    /// <summary>Chain ball of every kind but Thunder (also boss-thrown balls and the pet's energy ball).</summary>
    public GameObject? ball;

    public GameObject? ballThunder;

    public GameObject? effectRandomBallExplosion;
    public GameObject? animRandom;

    /// <summary>
    /// The run has been lost: the continue offer, the draining after giving up, or the lose panel.
    /// Nothing scores then; a continue (state <see cref="GameState.Rivive"/>) ends it.
    /// </summary>
    public bool lossDecided => gameState is GameState.Faild or GameState.Losing;

    /// <summary>The chain-reaction counter of the current shot.</summary>
    public abstract int Combo { get; set; }

    /// <summary>A ball reached the loss point: the run is lost.</summary>
    public abstract void Lose();

    /// <summary>Ends the move-back power-up.</summary>
    public abstract void StopMovingBack();

    /// <summary>Hits an ice ball needs, for the ice balls of a new spawn list.</summary>
    public abstract int IceCount();

    /// <summary>Adds points and pops them up at <paramref name="position"/>.</summary>
    public abstract void PopupScore(int s, Vector3 position);

    /// <summary>Pays the gap bonus a shot ball gathered in flight where it landed.</summary>
    public abstract void GapBonus(Ball shot);

    /// <summary>A run removed by a closing gap: the combo's points and its hand-off to the shooter.</summary>
    public abstract void HandleCombo(int combo, Vector3 position);

    /// <summary>Plays a clip of the run's audio library by name.</summary>
    public abstract void PlaySound(string clip);

    /// <summary>Plays the first clip of a list of the audio library.</summary>
    public abstract void PlayFirstOf(string list);
}
