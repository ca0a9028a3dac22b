using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Physics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Paths;

namespace Beadline.Boosters;

/// <summary>
/// The torpedo of the fire-balls pet skill: a spread of fire balls held at the shooter's first
/// slot, aimed with the pointer like a shot and fired on release. Each fire ball then flies along
/// its own up direction at <see cref="Speed"/> units per second and burns the first chain ball it
/// comes near each frame (never the same ball twice; stones, cages, keys and delay bombs, and
/// balls under a crossing, are passed), and strikes the boss and the flower once per torpedo.
/// The chains keep moving. It ends 0.46 s after it is fired, its remaining fire balls with it.
/// </summary>
public sealed class BoosterTorpedo : BoosterBase
{
    public const string SoundName = "fireBall", HitSound = "hit";
    public const float Speed = 15f, TargetRange = 1.2f;

    /// <summary>The fire balls, laid out as a spread in the template.</summary>
    public List<Transform> balls = new();

    /// <summary>Fired and flying.</summary>
    public bool shooting;

    /// <summary>A fire ball burns a chain ball closer than this (2D).</summary>
    public float range = 1f;

    /// <summary>Chain balls already burnt by this torpedo.</summary>
    public List<Ball> listHittedBalls = new();

    /// <summary>A press that aims the torpedo is held.</summary>
    public bool mouseDown;

    private readonly List<IShotTarget> struck = new();
    private readonly List<int> one = new(1);

    private static readonly int PlayerPositionMask = 1 << GameLayers.PlayerPosition;

    protected override void Start()
    {
        boosterType = BoosterType.Torpedo;
        delay = BoosterInfo.Of(BoosterType.Torpedo).duration;
    }

    protected override void Update()
    {
        if (shooting)
        {
            Fly(Time.deltaTime);
            return;
        }
        Aim();
    }

    private void Aim()
    {
        var gm = BallRun.get_instance();
        if (EnergyManager.get_instance()?.tweening ?? false) return;
        if (gm?.gameState == GameState.Losing) return;
        if (EventSystem.IsPointerOverUI()) return;
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            if (Physics.RaycastFromCamera(pointer, out var hit, Physics.DefaultRayLength, PlayerPositionMask)
                && hit.gameObject?.transform.parent?.name is "PlayerPositions" or PlayerControl.PlayerName) return;
            Face(ShooterInput.PointerWorld(pointer));
            mouseDown = true;
        }
        else if (mouseDown && Input.GetMouseButton(0))
        {
            Face(ShooterInput.PointerWorld(pointer));
        }
        if (mouseDown && Input.GetMouseButtonUp(0)) Fire();
    }

    /// <summary>Turns the torpedo to face <paramref name="target"/> from the shooter.</summary>
    public void Face(Vector3 target)
    {
        var from = PlayerControl.instance?.transform.position ?? transform.position;
        var v = target - from;
        if (v.X == 0f && v.Y == 0f) return;
        transform.rotation = Mathf.FromEuler(0f, 0f, 360f - MathF.Atan2(v.X, v.Y) * 57.29578f);
    }

    /// <summary>Fires the torpedo: the shooter drops its held ball, the end timer starts and the fire balls leave the shooter.</summary>
    public void Fire()
    {
        if (shooting) return;
        shooting = true;
        mouseDown = false;
        var shooter = PlayerControl.instance;
        if (shooter is not null)
        {
            shooter.Combo = 0;
            shooter.UseFireBallEnd();
        }
        DoBoosterLogic();
        transform.SetParent(shooter?.transform.parent, true);
        var gm = BallRun.get_instance();
        gm?.PlaySound(SoundName);
        EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
    }

    /// <summary>One frame of flight of every fire ball, last to first.</summary>
    public void Fly(float dt)
    {
        var gm = ChainRun.get_instance();
        for (int k = balls.Count - 1; k >= 0; k--)
        {
            var ball = balls[k];
            if (!Exists(ball))
            {
                balls.RemoveAt(k);
                continue;
            }
            ball.position += ball.up * (Speed * dt);
            var at = ball.position;
            if (MathTool.IsOutOfScreen(at))
            {
                Destroy(ball.gameObject);
                balls.RemoveAt(k);
                continue;
            }
            if (gm is not null) Burn(gm, at);
            BoosterTargets.HitNear(at, TargetRange, BoosterType.Torpedo, struck);
        }
    }

    // The first chain ball near the fire ball, paths in order, each chain front to back.
    private void Burn(ChainRun gm, Vector3 at)
    {
        var chains = gm.levelInfos;
        for (int p = 0; p < chains.Count; p++)
        {
            var onPath = chains[p].ballsOnPath;
            for (int i = 0; i < onPath.Count; i++)
            {
                var b = onPath[i];
                if (!Exists(b) || b.Unbreakable || !MathTool.IsTwoBallsCross(range, at, b.Position) || b.IsOnPathsCross()) continue;
                if (listHittedBalls.Contains(b)) continue;
                listHittedBalls.Add(b);
                gm.PlaySound(HitSound);
                one.Clear();
                one.Add(i);
                chains[p].DestroyBalls(one, false);
                return;
            }
        }
    }
}
