using Beadline.Balls;
using Beadline.Core;

namespace Beadline.Play;

// The game manager's power-ups, kept by the run's power-up clock.
public sealed partial class GameManager
{
    /// <summary>Fewest balls on the paths for which a badge is granted is one more than this.</summary>
    public const int PowerUpMinBalls = 10;

    private PowerUpClock? _powerUps;

    private PowerUpClock powerUps => _powerUps ??= new PowerUpClock(this);

    /// <summary>Seconds until the next badge may be granted; counts down and may go below 0.</summary>
    public float createPowerUpRate { get => powerUps.CreateRate; set => powerUps.CreateRate = value; }

    public float slowdownTimer { get => powerUps.SlowdownTimer; set => powerUps.SlowdownTimer = value; }
    public float stopTimer { get => powerUps.StopTimer; set => powerUps.StopTimer = value; }
    public float movingBackTimer { get => powerUps.MovingBackTimer; set => powerUps.MovingBackTimer = value; }

    /// <summary>Shots fired since the fast-shot power-up started.</summary>
    public int playerShootCount { get => powerUps.ShootCount; set => powerUps.ShootCount = value; }

    /// <summary>Receives every badge granted (ball, kind): the simulator's event trace.</summary>
    public Action<Ball, PowerUpType>? onPowerUpGranted;

    /// <summary>Told of every badge taken from a destroyed ball, before its power-up starts (tests, the simulator's trace).</summary>
    public Action<PowerUpType>? onSetPowerUp;

    /// <summary>A power-up is running.</summary>
    public bool AnyPowerUpActive() => powerUps.AnyActive();

    /// <summary>A new interval before the next badge: 8, 9, 10 or 11 seconds.</summary>
    public void ResetCreatePowerUpRate() => powerUps.ResetRate();

    /// <summary>Counts the badge interval down and grants a badge once it has run out.</summary>
    public void CheckCreatePowerUp() => powerUps.CheckCreate();

    /// <summary>Runs the slow, stop and move-back timers; each power-up ends at its duration.</summary>
    public void UpdatePowerUpTime() => powerUps.UpdateTimes();

    /// <summary>A badge taken from a destroyed ball: its power-up starts (again).</summary>
    public override void SetPowerUp(PowerUpType type) => powerUps.Set(type);

    public void SlowDown() => powerUps.SlowDown();

    public void Stop() => powerUps.Stop();

    public void MoveBack() => powerUps.MoveBack();

    public void SpeedUp() => powerUps.SpeedUp();

    /// <summary>The five-seconds power-up is never granted and does nothing.</summary>
    public void Time5()
    {
    }

    /// <summary>Ends the move-back power-up.</summary>
    public override void StopMovingBack() => powerUps.StopMovingBack();

    /// <summary>The shooter fired: counts shots for the fast-shot power-up (the fourth one ends it), then sends <see cref="GameEventType.Shoot"/>.</summary>
    public override void PlayerShoot()
    {
        powerUps.CountShot();
        EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
    }

    /// <summary>The banner of a power-up kind and the shared activation effect, at the world origin.</summary>
    public void CreateBuffText(PowerUpType type) => powerUps.CreateBuffText(type);
}
