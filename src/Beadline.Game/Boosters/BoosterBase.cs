using System.Collections;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;

namespace Beadline.Boosters;

/// <summary>
/// Base of every booster component. The shooter calls <see cref="DoBoosterLogic"/> right after it
/// makes the booster object; the base starts the end timer, and each effect adds its own work.
/// When the timer runs out the game manager is told the booster has ended and the object goes.
/// A booster whose object is hidden or deleted before then (the shooter is hidden when the level
/// is won) ends at that moment, so the chains and the shooter are never left waiting for it.
/// </summary>
public class BoosterBase : Behaviour, IShooterBooster
{
    /// <summary>Which booster this is; each effect sets its own kind when it starts.</summary>
    public BoosterType boosterType = BoosterType.Laser;

    /// <summary>Seconds from <see cref="DoBoosterLogic"/> to the booster's end.</summary>
    public float delay = 1f;

    private bool started, ended;

    /// <summary>Starts the booster: the base starts the end timer.</summary>
    public virtual void DoBoosterLogic()
    {
        started = true;
        StartCoroutine(DestroySelf());
    }

    /// <summary>Waits <see cref="delay"/> (the value at the start of the wait), then ends the booster.</summary>
    public IEnumerator DestroySelf()
    {
        yield return new WaitForSeconds(delay);
        OnBoosterFinished();
    }

    /// <summary>Reports the end to the game manager and deletes the booster object.</summary>
    public virtual void OnBoosterFinished()
    {
        Report();
        Destroy(gameObject);
    }

    protected override void OnDisable() => Report();

    protected override void OnDestroy() => Report();

    // The end is reported once, and only for a booster that has started.
    private void Report()
    {
        if (!started || ended) return;
        ended = true;
        BallRun.get_instance()?.UseBoosterEnd(boosterType);
    }
}
