using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Boosters;

/// <summary>
/// The twister: a whirlwind at the shooter pulls every other ball (list indices 0, 2, 4 … of
/// every chain, counted from the front) off its path and into its centre, the scene object
/// "TwisterRotation", which turns while the twister blows so the balls spiral in. A ball takes
/// d / 7 − r seconds (d its distance, r up to d / 21) and is eliminated by force on arrival.
/// Stones, cages, keys and delay bombs stay. The chains close the gaps when they move again.
/// Ends after 2.2 s; balls still on their way arrive and go afterwards.
/// </summary>
public sealed class BoosterTwister : BoosterBase
{
    public const string SoundName = "twister";
    public const string RotationName = "TwisterRotation";
    public const float EffectScale = 1.5f, PullSpeed = 7f, SpreadShare = 21f;

    /// <summary>Turn of the centre while the twister blows, degrees per second (anticlockwise).</summary>
    public const float TurnSpeed = 400f;

    /// <summary>Kept from the twister's record; the effect does not use it.</summary>
    public int maxCount = 5;

    private Transform? centre;
    private readonly List<Ball> taken = new();

    /// <summary>The balls this twister took, in the order they were taken.</summary>
    public IReadOnlyList<Ball> Taken => taken;

    public override void DoBoosterLogic()
    {
        boosterType = BoosterType.Tweister;
        var gm = ChainRun.get_instance();
        gm?.PlaySound(SoundName);
        delay = BoosterInfo.Of(BoosterType.Tweister).duration;
        base.DoBoosterLogic();

        centre = GameObject.Find(RotationName)?.transform ?? new GameObject(RotationName).transform;
        var shooter = transform.parent ?? transform;
        centre.position = new Vector3(shooter.position.X, shooter.position.Y, centre.position.Z);
        centre.rotation = Quaternion.Identity;
        if (gm?.effectTwister is { } effect)
        {
            var whirl = Instantiate(effect, centre.position, Quaternion.Identity);
            whirl.SetActive(true);
            whirl.transform.localScale = new Vector3(EffectScale, EffectScale, EffectScale);
        }
        if (gm is null) return;
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            int before = taken.Count;
            for (int i = 0; i < balls.Count; i += 2)
            {
                var b = balls[i];
                if (!Exists(b) || b.Unbreakable) continue;
                Pull(b, centre);
            }
            for (int k = before; k < taken.Count; k++)
            {
                var b = taken[k];
                balls.Remove(b);
                chain.ballsForward.Remove(b);
                chain.ballsBackward.Remove(b);
                chain.ballsBounce.Remove(b);
                chain.insertingBalls.Remove(b);
            }
            chain.CheckEntirePathStop();
            chain.CheckForEntirePathMoveBack();
        }
    }

    protected override void Update()
    {
        if (centre is not null && Exists(centre.gameObject))
            centre.rotation *= Mathf.FromEuler(0f, 0f, TurnSpeed * Time.deltaTime);
    }

    private void Pull(Ball b, Transform into)
    {
        float d = Vector2.Distance(new Vector2(b.position.X, b.position.Y), new Vector2(into.position.X, into.position.Y));
        float seconds = Math.Max(0f, d / PullSpeed - Rand.Range(0f, d / SpreadShare));
        b.isOnPath = false;
        b.transform.SetParent(into, true);
        b.ResetBallLayer();
        taken.Add(b);
        var t = b.transform;
        Tweens.Kill(t);
        t.DOLocalMove(Vector3.Zero, seconds).SetEase(Ease.Linear).OnComplete(() => Arrive(b));
    }

    private static void Arrive(Ball b)
    {
        if (Exists(b)) b.OnEliminate(true);
    }
}
