using Beadline.Chains;
using Beadline.Engine;

namespace Beadline.Bosses;

/// <summary>
/// The level run as the bosses and the creatures reach it: a scene singleton the game manager
/// derives from. Over what the chains and the balls read of the run (<see cref="ChainRun"/>) it
/// holds what only the creatures need: whether play runs, the bomb freeze, the win a boss's death
/// brings, and the dragonfly's template. While a scene has no run,
/// <see cref="get_instance"/> answers null.
/// </summary>
public abstract class CreatureRun : ChainRun
{
    /// <summary>The scene's level run, or null while there is none.</summary>
    public static new CreatureRun? get_instance() => s_instance as CreatureRun;

    /// <summary>The dragonfly that flies from a destroyed dragonfly ball to the HUD.</summary>
    public GameObject? dragonfly;

    /// <summary>Seconds of bomb freeze added by each bomb explosion.</summary>
    public abstract float BOMB_TIME { get; }

    /// <summary>True while the level plays: running, in the Moving state, no panel open.</summary>
    public abstract bool Running { get; }

    /// <summary>At least one panel is open.</summary>
    public abstract bool panelShow { get; }

    /// <summary>Adds <see cref="BOMB_TIME"/> of bomb freeze.</summary>
    public abstract void BombTime();

    /// <summary>The run is won.</summary>
    public abstract void Win();
}
