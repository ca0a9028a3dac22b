using System.Collections;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Boosters;

/// <summary>
/// The meteorite shower: nine meteors, one over each ninth of the playfield in a shuffled order,
/// fall in 0.5 s from up and to the right of their targets, a short random pause apart. Each
/// landing is an explosion of radius <see cref="bombRange"/> whose balls score with accumulation,
/// with its impact; it strikes the boss when it lands near enough. The first meteor of each
/// three shakes the camera. The shower ends 1.4 s after the last pause has run out, when every
/// meteor has landed.
/// </summary>
public sealed class BoosterMeteorolite : BoosterBase
{
    public const string SoundName = "meteorolite";
    public const float FallSeconds = 0.5f, MinPause = 0.1f, MaxPause = 0.3f, Turn = 65f;
    public const float ShakeSeconds = 0.3f, ShakeStrength = 0.25f;

    /// <summary>Where a meteor starts, relative to its target.</summary>
    public static readonly Vector3 FallFrom = new(6f, 12f, 0f);

    public int maxCount = 9;
    public float bombRange = 2.8f;

    /// <summary>The falling meteor (a child of the booster, deleted on landing).</summary>
    public GameObject? meteorTemplate;

    /// <summary>The impact where a meteor lands (ends by itself).</summary>
    public GameObject? impactTemplate;

    /// <summary>The pause after each launch, drawn when the shower starts.</summary>
    public List<float> delays = new();

    /// <summary>The nine landing points, shuffled.</summary>
    public List<Vector3> targetPositions = new();

    private readonly List<IShotTarget> struck = new();

    /// <summary>Meteors that have landed so far.</summary>
    public int Landed { get; private set; }

    /// <summary>The nine targets, one per ninth of the playfield, in reading order, then shuffled.</summary>
    public void RandomSort()
    {
        targetPositions.Clear();
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float x = col switch
                {
                    0 => row == 0 ? -Rand.Range(4f, 5f) : -Rand.Range(5f, 7f),
                    1 => Rand.Range(0f, 0.5f),
                    _ => Rand.Range(5f, 7f),
                };
                float y = row switch
                {
                    0 => Rand.Range(3.5f, 4.2f),
                    1 => Rand.Range(0f, 0.5f),
                    _ => -Rand.Range(3.5f, 4f),
                };
                targetPositions.Add(new Vector3(x, y, 0f));
            }
        }
        for (int k = targetPositions.Count - 1; k >= 1; k--)
        {
            int j = Rand.Range(0, k);
            (targetPositions[j], targetPositions[k]) = (targetPositions[k], targetPositions[j]);
        }
    }

    public override void DoBoosterLogic()
    {
        boosterType = BoosterType.Meteorolite;
        RandomSort();
        delays.Clear();
        float sum = 0f;
        for (int i = 0; i < maxCount; i++)
        {
            float d = Rand.Range(MinPause, MaxPause);
            delays.Add(d);
            sum += d;
        }
        delay = 1f + sum + 0.4f;
        base.DoBoosterLogic();
        StartCoroutine(Shower());
    }

    private IEnumerator Shower()
    {
        var gm = BallRun.get_instance();
        for (int i = 0; i < maxCount && i < targetPositions.Count; i++)
        {
            Launch(i, targetPositions[i]);
            gm?.PlaySound(SoundName);
            yield return new WaitForSeconds(delays[i]);
        }
    }

    private void Launch(int i, Vector3 target)
    {
        if (meteorTemplate is null)
        {
            Land(i, target, null);
            return;
        }
        var meteor = Instantiate(meteorTemplate, transform);
        meteor.SetActive(true);
        meteor.transform.rotation = Mathf.FromEuler(0f, 0f, Turn);
        meteor.transform.position = target + FallFrom;
        meteor.transform.DOMove(target, FallSeconds).OnComplete(() => Land(i, target, meteor));
    }

    private void Land(int i, Vector3 target, GameObject? meteor)
    {
        var gm = BallRun.get_instance();
        gm?.DestroyBallsInRange(target, bombRange, true);
        if (impactTemplate is not null)
        {
            var impact = Instantiate(impactTemplate, target, Quaternion.Identity);
            impact.SetActive(true);
        }
        struck.Clear();
        BoosterTargets.HitNear(target, bombRange, BoosterType.Meteorolite, struck);
        if (meteor is not null) Destroy(meteor);
        if (i % 3 == 0) Camera.main?.Shake(ShakeSeconds, ShakeStrength);
        Landed++;
    }
}
