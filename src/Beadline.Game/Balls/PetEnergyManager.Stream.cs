using System.Collections;
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// The energy stream of a removed ball: a few sparks that wait a moment, then close in on the orb
// a tenth of the way each frame. The game manager runs it, so it outlives the ball.
public sealed partial class PetEnergyManager
{
    public const float StreamWaitMin = 0.3f, StreamWaitMax = 0.6f, StreamTimeout = 3f, ArriveDistance = 0.2f, StreamStep = 0.1f;

    /// <summary>The stream's sparks: a template whose children are the particles.</summary>
    public GameObject? effectEnergy;

    /// <summary>Streams on their way.</summary>
    public int StreamsFlying { get; private set; }

    public override void BallEnergyEffect(Vector3 position)
    {
        if (launched) return;
        var gm = BallRun.get_instance();
        if (gm is null) return;
        gm.Run(Stream(position));
    }

    private IEnumerator Stream(Vector3 from)
    {
        var effect = effectEnergy is not null ? Instantiate(effectEnergy, from, Quaternion.Identity) : new GameObject("EffectEnergy");
        effect.SetActive(true);
        effect.transform.position = from;
        StreamsFlying++;
        try
        {
            yield return new WaitForSeconds(Rand.Range(StreamWaitMin, StreamWaitMax));
            float timer = 0f;
            while (true)
            {
                if (!Object.Exists(effect) || !Object.Exists(this)) yield break;
                if (timer >= StreamTimeout)
                {
                    Destroy(effect, 1f);
                    yield break;
                }
                var target = energyTarget is not null ? energyTarget.position : transform.position;
                var sparks = effect.transform;
                var first = sparks.childCount > 0 ? sparks.GetChild(0).position : sparks.position;
                if (Vector2.Distance(new Vector2(first.X, first.Y), new Vector2(target.X, target.Y)) < ArriveDistance)
                {
                    Destroy(effect);
                    OnCollectEnergy();
                    yield break;
                }
                if (sparks.childCount == 0) sparks.position = Vector3.Lerp(sparks.position, target, StreamStep);
                for (int i = 0; i < sparks.childCount; i++)
                {
                    var p = sparks.GetChild(i);
                    var at = p.position;
                    var next = Vector3.Lerp(at, target, StreamStep);
                    p.position = new Vector3(next.X, next.Y, at.Z);
                }
                timer += Time.deltaTime;
                yield return null;
            }
        }
        finally
        {
            StreamsFlying--;
        }
    }
}
