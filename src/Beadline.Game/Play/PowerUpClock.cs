using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// The power-ups of a level run: every 8 to 11 seconds of play a plain chain ball gets a badge;
/// destroying it slows, stops or runs the chains back for a few seconds (the run's flags, which
/// the chains read), or speeds up the next shots. It keeps the interval, the timers and the
/// fast-shot count; the game manager's members of the same names reach them.
/// </summary>
public sealed class PowerUpClock
{
    private readonly GameManager run;
    private readonly List<Ball> plainBalls = new();

    public PowerUpClock(GameManager run) => this.run = run;

    /// <summary>Seconds until the next badge may be granted; counts down and may go below 0.</summary>
    public float CreateRate { get; set; }

    public float SlowdownTimer { get; set; }
    public float StopTimer { get; set; }
    public float MovingBackTimer { get; set; }

    /// <summary>Shots fired since the fast-shot power-up started.</summary>
    public int ShootCount { get; set; }

    /// <summary>A power-up is running.</summary>
    public bool AnyActive() => run.isMovingBack || run.isSpeedupFlying || run.isSlow || run.isStopped;

    /// <summary>A new interval before the next badge: 8, 9, 10 or 11 seconds.</summary>
    public void ResetRate() => CreateRate = Rand.Range(8, 12);

    /// <summary>
    /// Counts the interval down; once it has run out, with more than 10 balls on the paths and no
    /// power-up running, a random plain ball of a random chain gets a badge of a random kind (slow,
    /// stop or back). A chain without plain balls leaves the interval spent, so the grant is tried
    /// again next frame.
    /// </summary>
    public void CheckCreate()
    {
        CreateRate -= Time.deltaTime;
        var chains = run.levelInfos;
        int balls = 0;
        for (int i = 0; i < chains.Count; i++) balls += chains[i].ballsOnPath.Count;
        if (balls <= GameManager.PowerUpMinBalls || AnyActive() || CreateRate > 0f) return;

        var chain = chains[chains.Count >= 2 ? Rand.Range(0, 2) : 0];
        plainBalls.Clear();
        foreach (var b in chain.ballsOnPath) if (b.IsSimpleNormalBall) plainBalls.Add(b);
        if (plainBalls.Count == 0) return;
        var ball = plainBalls[Rand.Range(0, plainBalls.Count)];
        plainBalls.Clear();
        var kind = (PowerUpType)Rand.Range(0, 3);
        ball.AddPowerUp(kind);
        run.onPowerUpGranted?.Invoke(ball, kind);
        run.PlaySound("buff");
        ResetRate();
    }

    /// <summary>Runs the slow, stop and move-back timers; each power-up ends at its duration.</summary>
    public void UpdateTimes()
    {
        float dt = Time.deltaTime;
        var config = run.config;
        if (run.isSlow && (SlowdownTimer += dt) >= config.slowTime)
        {
            run.isSlow = false;
            SlowdownTimer = 0f;
        }
        if (run.isStopped && (StopTimer += dt) >= config.stopTime)
        {
            run.isStopped = false;
            StopTimer = 0f;
        }
        if (run.isMovingBack && (MovingBackTimer += dt) >= config.backTime)
        {
            run.isMovingBack = false;
            MovingBackTimer = 0f;
        }
    }

    /// <summary>A badge taken from a destroyed ball: its power-up starts (again), with its banner for slow, stop and back.</summary>
    public void Set(PowerUpType type)
    {
        Log.Info("激活Buff : " + type);
        run.onSetPowerUp?.Invoke(type);
        switch (type)
        {
            case PowerUpType.Slow:
                SlowDown();
                CreateBuffText(type);
                break;
            case PowerUpType.Stop:
                Stop();
                CreateBuffText(type);
                break;
            case PowerUpType.Back:
                MoveBack();
                CreateBuffText(type);
                break;
            case PowerUpType.Speed:
                SpeedUp();
                break;
            case PowerUpType.Time5:
                // The five-seconds power-up is never granted and does nothing.
                break;
        }
    }

    public void SlowDown()
    {
        SlowdownTimer = 0f;
        run.isSlow = true;
        run.PlaySound("slow");
    }

    public void Stop()
    {
        StopTimer = 0f;
        run.isStopped = true;
        run.PlaySound("stop");
    }

    public void MoveBack()
    {
        MovingBackTimer = 0f;
        run.isMovingBack = true;
        run.PlaySound("back");
    }

    public void SpeedUp()
    {
        run.isSpeedupFlying = true;
        ShootCount = 0;
    }

    /// <summary>Ends the move-back power-up.</summary>
    public void StopMovingBack()
    {
        run.isMovingBack = false;
        MovingBackTimer = 0f;
    }

    /// <summary>The shooter fired: counts shots for the fast-shot power-up; the fourth one ends it.</summary>
    public void CountShot()
    {
        if (run.isSpeedupFlying && ++ShootCount > 3)
        {
            ShootCount = 0;
            run.isSpeedupFlying = false;
        }
    }

    /// <summary>The banner of a power-up kind and the shared activation effect, at the world origin.</summary>
    public void CreateBuffText(PowerUpType type)
    {
        int i = (int)type;
        var banners = run.buffAnim;
        if (i < banners.Count && banners[i] is { } banner) Object.Instantiate(banner, Vector3.Zero, Quaternion.Identity);
        if (run.effectBuff is not null) Object.Instantiate(run.effectBuff, Vector3.Zero, Quaternion.Identity);
    }
}
