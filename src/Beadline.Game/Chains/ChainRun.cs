using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Chains;

/// <summary>
/// The level run as its chains reach it: a scene singleton the game manager derives from. Over
/// what the balls read of the run (<see cref="BallRun"/>: the level record, the tuning, the state,
/// the templates, scoring, sounds) it holds what only the chains read (the opening roll-in, the
/// power-ups that slow, stop or run the chains back) and the operations a chain calls (loss, the
/// gap bonus, combos). While a scene has no run,
/// <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null and a chain rolls on its own.
/// </summary>
public abstract class ChainRun : BallRun
{
    /// <summary>The scene's level run, or null while there is none.</summary>
    public static new ChainRun? get_instance() => s_instance as ChainRun;

    /// <summary>The chain controllers, one per path, in path order.</summary>
    public List<LevelPathControl> levelInfos = new();

    public sealed override IReadOnlyList<IChainControl> ballChains => levelInfos;

    /// <summary>The opening roll-in of the chains has ended.</summary>
    public bool rollingEnd;

    public bool isSlow;
    public bool isStopped;
    public bool isMovingBack;

    /// <summary>
    /// The run has been lost: the continue offer, the draining after giving up, or the lose panel.
    /// Nothing scores then; a continue (state <see cref="GameState.Rivive"/>) ends it.
    /// </summary>
    public bool lossDecided => gameState is GameState.Faild or GameState.Losing;

    /// <summary>A ball reached the loss point: the run is lost.</summary>
    public abstract void Lose();

    /// <summary>Ends the move-back power-up.</summary>
    public abstract void StopMovingBack();

    /// <summary>Hits an ice ball needs, for the ice balls of a new spawn list.</summary>
    public abstract int IceCount();

    /// <summary>Pays the gap bonus a shot ball gathered in flight where it landed.</summary>
    public abstract void GapBonus(Ball shot);

    /// <summary>A run removed by a closing gap: the combo's points and its hand-off to the shooter.</summary>
    public abstract void HandleCombo(int combo, Vector3 position);
}
