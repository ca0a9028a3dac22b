using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Play;

// Power-ups: every 8 to 11 seconds of play a plain chain ball gets a badge; destroying it slows,
// stops or runs the chains back for a few seconds. Also the fast-shot power-up's shot count.
public sealed partial class GameManager
{
    /// <summary>Fewest balls on the paths for which a badge is granted is one more than this.</summary>
    public const int PowerUpMinBalls = 10;

    /// <summary>Seconds until the next badge may be granted; counts down and may go below 0.</summary>
    public float createPowerUpRate;

    public float slowdownTimer;
    public float stopTimer;
    public float movingBackTimer;

    /// <summary>Shots fired since the fast-shot power-up started.</summary>
    public int playerShootCount;

    /// <summary>Receives every badge granted (ball, kind): the simulator's event trace.</summary>
    public Action<Ball, PowerUpType>? onPowerUpGranted;

    /// <summary>Told of every badge taken from a destroyed ball, before its power-up starts (tests, the simulator's trace).</summary>
    public Action<PowerUpType>? onSetPowerUp;

    private readonly List<Ball> plainBalls = new();

    /// <summary>A power-up is running.</summary>
    public bool AnyPowerUpActive() => isMovingBack || isSpeedupFlying || isSlow || isStopped;

    /// <summary>A new interval before the next badge: 8, 9, 10 or 11 seconds.</summary>
    public void ResetCreatePowerUpRate() => createPowerUpRate = Rand.Range(8, 12);

    /// <summary>
    /// Counts the interval down; once it has run out, with more than 10 balls on the paths and no
    /// power-up running, a random plain ball of a random chain gets a badge of a random kind (slow,
    /// stop or back). A chain without plain balls leaves the interval spent, so the grant is tried
    /// again next frame.
    /// </summary>
    public void CheckCreatePowerUp()
    {
        createPowerUpRate -= Time.deltaTime;
        int balls = 0;
        for (int i = 0; i < levelInfos.Count; i++) balls += levelInfos[i].ballsOnPath.Count;
        if (balls <= PowerUpMinBalls || AnyPowerUpActive() || createPowerUpRate > 0f) return;

        var chain = levelInfos[levelInfos.Count >= 2 ? Rand.Range(0, 2) : 0];
        plainBalls.Clear();
        foreach (var b in chain.ballsOnPath) if (b.IsSimpleNormalBall) plainBalls.Add(b);
        if (plainBalls.Count == 0) return;
        var ball = plainBalls[Rand.Range(0, plainBalls.Count)];
        plainBalls.Clear();
        var kind = (PowerUpType)Rand.Range(0, 3);
        ball.AddPowerUp(kind);
        onPowerUpGranted?.Invoke(ball, kind);
        PlaySound("buff");
        ResetCreatePowerUpRate();
    }

    /// <summary>Runs the slow, stop and move-back timers; each power-up ends at its duration.</summary>
    public void UpdatePowerUpTime()
    {
        float dt = Time.deltaTime;
        if (isSlow && (slowdownTimer += dt) >= config.slowTime)
        {
            isSlow = false;
            slowdownTimer = 0f;
        }
        if (isStopped && (stopTimer += dt) >= config.stopTime)
        {
            isStopped = false;
            stopTimer = 0f;
        }
        if (isMovingBack && (movingBackTimer += dt) >= config.backTime)
        {
            isMovingBack = false;
            movingBackTimer = 0f;
        }
    }

    /// <summary>A badge taken from a destroyed ball: its power-up starts (again), with its banner for slow, stop and back.</summary>
    public override void SetPowerUp(PowerUpType type)
    {
        Log.Info("激活Buff : " + type);
        onSetPowerUp?.Invoke(type);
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
                Time5();
                break;
        }
    }

    public void SlowDown()
    {
        slowdownTimer = 0f;
        isSlow = true;
        PlaySound("slow");
    }

    public void Stop()
    {
        stopTimer = 0f;
        isStopped = true;
        PlaySound("stop");
    }

    public void MoveBack()
    {
        movingBackTimer = 0f;
        isMovingBack = true;
        PlaySound("back");
    }

    public void SpeedUp()
    {
        isSpeedupFlying = true;
        playerShootCount = 0;
    }

    /// <summary>The five-seconds power-up is never granted and does nothing.</summary>
    public void Time5()
    {
    }

    /// <summary>Ends the move-back power-up.</summary>
    public override void StopMovingBack()
    {
        isMovingBack = false;
        movingBackTimer = 0f;
    }

    /// <summary>The shooter fired: counts shots for the fast-shot power-up (the fourth one ends it), then sends <see cref="GameEventType.Shoot"/>.</summary>
    public override void PlayerShoot()
    {
        if (isSpeedupFlying && ++playerShootCount > 3)
        {
            playerShootCount = 0;
            isSpeedupFlying = false;
        }
        EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
    }

    /// <summary>The banner of a power-up kind and the shared activation effect, at the world origin.</summary>
    public void CreateBuffText(PowerUpType type)
    {
        int i = (int)type;
        if (i < buffAnim.Count && buffAnim[i] is { } banner) Instantiate(banner, Vector3.Zero, Quaternion.Identity);
        if (effectBuff is not null) Instantiate(effectBuff, Vector3.Zero, Quaternion.Identity);
    }
}
