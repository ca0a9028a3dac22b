namespace Beadline.Core;

/// <summary>
/// The booster bar of the level scene, as the level run reaches it: a scene singleton the bar's
/// component derives from. While no bar is in the scene, <see cref="SingletonMonoBehavior{T}.get_instance"/>
/// answers null and callers go on as a level without a bar.
/// </summary>
public abstract class BoosterPanel : SingletonMonoBehavior<BoosterPanel>
{
    /// <summary>A booster started from the bar has not ended yet.</summary>
    public bool usingBooster;

    /// <summary>Button last clicked (1 lightning … 4 meteorite), −1 none.</summary>
    public int boosterIndex = -1;

    /// <summary>The shooter reports that a booster has ended.</summary>
    public void UsingBoosterEnd() => usingBooster = false;

    /// <summary>A press of button <paramref name="boosterType"/> (1 lightning … 4 meteorite).</summary>
    public abstract void OnBoosterClick(int boosterType);

    /// <summary>
    /// Whether a press of button <paramref name="boosterType"/> would use a booster now as far as
    /// the bar goes: unlocked, with stock or a free use (the level may still refuse it).
    /// </summary>
    public virtual bool CanPress(int boosterType) => false;

    /// <summary>The booster hint while a chain's front ball is in the danger zone.</summary>
    public abstract void ShowNotify();

    /// <summary>Hides the hint if it is showing.</summary>
    public abstract void CheckHideNotify();
}
