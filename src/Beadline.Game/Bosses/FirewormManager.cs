using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// The fireworms of the level scene (scene singleton): every worm flies to a chain ball of its
/// own and hits it as a removal would. Worms move every frame, paused or not. While enabled it
/// listens to <see cref="GameEventType.BallDestroy"/>: a worm whose ball is removed looks for
/// another one.
/// </summary>
public sealed class FirewormManager : SingletonMonoBehavior<FirewormManager>
{
    /// <summary>Worms a removed fireworm ball lets out.</summary>
    public const int WormsPerBall = 2;

    /// <summary>A worm this close (2D) to its ball hits it.</summary>
    public const float HitReach = 0.1f;

    /// <summary>Tries at finding a ball no worm is after; from the next one on any ball drawn is taken.</summary>
    public const int FreeTargetTries = 100;

    /// <summary>The worms in flight, oldest first.</summary>
    public readonly List<Fireworm> listFireworm = new();

    /// <summary>Units per second.</summary>
    public float speed = 12f;

    private EventListener<Ball>? onBallDestroy;

    protected override void Init() => onBallDestroy = new EventListener<Ball>(GameEventType.BallDestroy, OnBallDestroy);

    protected override void OnEnable() => onBallDestroy?.Register();

    protected override void OnDisable() => onBallDestroy?.Unregister();

    /// <summary>Sends <paramref name="fireworm"/> (let out by <paramref name="ball"/>) after a ball; with no ball to go after it goes at once.</summary>
    public void AddFireworm(Fireworm fireworm, Ball ball)
    {
        var target = ChooseTarget(null);
        if (target is null)
        {
            Destroy(fireworm.gameObject);
            return;
        }
        fireworm.target = target;
        listFireworm.Add(fireworm);
    }

    /// <summary>
    /// A chain ball for a worm: a random chain (none when it is empty), a random ball on it, taken
    /// when no worm is after it and it is not <paramref name="excluded"/>, or whatever is drawn from
    /// the 101st try on.
    /// </summary>
    public Ball? ChooseTarget(Ball? excluded)
    {
        var chains = CreatureRun.get_instance()?.levelInfos;
        if (chains is null || chains.Count == 0) return null;
        for (int tries = 1; ; tries++)
        {
            var balls = chains[Rand.Range(0, chains.Count)].ballsOnPath;
            if (balls.Count == 0) return null;
            var ball = balls[Rand.Range(0, balls.Count)];
            if (tries > FreeTargetTries || (!IsTargeted(ball) && !ReferenceEquals(ball, excluded))) return ball;
        }
    }

    private bool IsTargeted(Ball ball)
    {
        for (int i = 0; i < listFireworm.Count; i++)
        {
            if (ReferenceEquals(listFireworm[i].target, ball)) return true;
        }
        return false;
    }

    protected override void Update()
    {
        float step = speed * Time.deltaTime;
        for (int i = listFireworm.Count - 1; i >= 0; i--)
        {
            // A hit may remove balls whose worms leave the list meanwhile.
            if (i >= listFireworm.Count) continue;
            var worm = listFireworm[i];
            if (!Exists(worm))
            {
                listFireworm.RemoveAt(i);
                continue;
            }
            var target = worm.target;
            if (target is null || !Exists(target)) continue;
            var to = target.transform.position;
            var at = MoveTowards(worm.transform.position, to, step);
            worm.transform.position = at;
            float dx = to.X - at.X, dy = to.Y - at.Y;
            if (dx * dx + dy * dy > HitReach * HitReach) continue;
            listFireworm.RemoveAt(i);
            Destroy(worm.gameObject);
            if (target.isOnPath && !target.onDestroying) target.OnEliminate(false);
        }
    }

    // A removed ball: the first worm after it looks for another; with none to find it leaves the list.
    private void OnBallDestroy(Ball ball)
    {
        for (int i = 0; i < listFireworm.Count; i++)
        {
            var worm = listFireworm[i];
            if (!ReferenceEquals(worm.target, ball)) continue;
            var next = ChooseTarget(ball);
            if (next is null) listFireworm.RemoveAt(i);
            else worm.target = next;
            return;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d * (maxStep / length);
    }
}
