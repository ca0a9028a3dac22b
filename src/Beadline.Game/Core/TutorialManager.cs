using System.Numerics;

namespace Beadline.Core;

/// <summary>
/// The tutorials of the level scene, as the level run reaches them: a scene singleton the
/// tutorials' component derives from. While a level has no tutorial component,
/// <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null and the run goes on untutored.
/// </summary>
public abstract class TutorialManager : SingletonMonoBehavior<TutorialManager>
{
    /// <summary>A tutorial step is showing and waits for the player (shots and pauses are refused).</summary>
    public bool guiding;

    /// <summary>Whether a booster tutorial wants to show now (asked when a head enters the danger zone).</summary>
    public abstract bool CheckTutorialShow();

    /// <summary>The second booster lesson, shown when the chains are about to win.</summary>
    public abstract void SecondTime();

    /// <summary>The booster window's OK: the guided press of the booster button.</summary>
    public abstract void OnClickOk();

    /// <summary>Hides the tutorial (the level is won or lost meanwhile).</summary>
    public abstract void HideTutorial();

    /// <summary>
    /// Where the waiting step wants the player's press, in screen pixels (the window's button or
    /// the spotlight's hole); null while nothing can be pressed yet.
    /// </summary>
    public abstract Vector2? PressPoint { get; }
}
