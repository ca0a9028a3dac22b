using System.Collections;
using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;

namespace Beadline.Boosters;

/// <summary>
/// The hammer: two blows at the front of the chain nearest its end, 0.7 s apart. Each blow
/// falls three ball widths behind the front ball (on the front ball when the chain is short),
/// and smashes the first <see cref="maxCount"/> balls from the front, ice, vines and covers
/// included, passing over stones, cages, keys, delay bombs and balls already fading. The chains
/// stand still meanwhile, so the second blow takes the new front. Ends after 2 s.
/// </summary>
public sealed class BoosterHammer : BoosterBase
{
    public const string SoundName = "hammer";
    public const int Strikes = 2;
    public const float FallSeconds = 0.2f, RestSeconds = 0.5f;

    public int maxCount = 8;

    /// <summary>The hammer that swings down at the aim point (ends by itself).</summary>
    public GameObject? hammerTemplate;

    /// <summary>The impact where the blow lands (ends by itself).</summary>
    public GameObject? impactTemplate;

    private readonly List<int> victims = new();

    public override void DoBoosterLogic()
    {
        boosterType = BoosterType.Hammer;
        delay = BoosterInfo.Of(BoosterType.Hammer).duration;
        base.DoBoosterLogic();
        StartCoroutine(StrikeRoutine());
    }

    private IEnumerator StrikeRoutine()
    {
        for (int k = 0; k < Strikes; k++)
        {
            var gm = ChainRun.get_instance();
            var chain = gm is null ? null : ChooseChain(gm.levelInfos);
            if (chain is null || chain.ballsOnPath.Count == 0) continue;
            var aim = AimPoint(chain);
            gm!.PlaySound(SoundName);
            var hammer = Spawn(hammerTemplate, aim);
            yield return new WaitForSeconds(FallSeconds);
            Spawn(impactTemplate, hammer is not null && Exists(hammer) ? hammer.transform.position : aim);
            if (Exists(chain)) chain.DestroyBalls(Victims(chain), true);
            yield return new WaitForSeconds(RestSeconds);
        }
    }

    /// <summary>Path 0, or path 1 when its front ball is nearer its end (an empty path counts 0).</summary>
    public static LevelPathControl? ChooseChain(List<LevelPathControl> chains)
    {
        if (chains.Count == 0) return null;
        if (chains.Count > 1 && FrontIndex(chains[1]) > FrontIndex(chains[0])) return chains[1];
        return chains[0];
    }

    /// <summary>Three ball widths behind a front ball past <see cref="maxCount"/>/2 widths; else the front ball itself.</summary>
    public Vector3 AimPoint(LevelPathControl chain)
    {
        var front = chain.ballsOnPath[0];
        int reach = maxCount / 2 * 900;
        if (front.indexInPathArray > reach)
        {
            int at = Math.Clamp(front.indexInPathArray - 3 * 900, 0, chain.pathPoints.Count - 1);
            return chain.pathPoints[at];
        }
        return front.Position;
    }

    /// <summary>The chain indices the blow smashes, front first.</summary>
    public List<int> Victims(LevelPathControl chain)
    {
        victims.Clear();
        var balls = chain.ballsOnPath;
        if (balls.Count == 0) return victims;
        int front = balls[0].indexInPathArray;
        int span = maxCount * chain.ballDiameter;
        for (int i = 0; i < balls.Count && i < maxCount; i++)
        {
            var b = balls[i];
            if (!Exists(b)) continue;
            if (front - b.indexInPathArray > span) break;
            if (b.Unbreakable || b.onDestroying) continue;
            victims.Add(i);
        }
        return victims;
    }

    private static int FrontIndex(LevelPathControl chain) => chain.ballsOnPath.Count == 0 ? 0 : chain.ballsOnPath[0].indexInPathArray;

    private static GameObject? Spawn(GameObject? template, Vector3 at)
    {
        if (template is null) return null;
        var go = Instantiate(template);
        go.SetActive(true);
        go.transform.position = new Vector3(at.X, at.Y, template.transform.position.Z);
        return go;
    }
}
