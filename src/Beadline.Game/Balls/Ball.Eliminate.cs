using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// What happens to a ball hit by an elimination, its removal from the chain and its fade-out.
public sealed partial class Ball
{
    /// <summary>Points that pop up when ice, a vine or a cover absorbs a hit.</summary>
    public const int ShieldScore = 20;

    /// <summary>
    /// The ball is hit by an elimination (a run, an explosion, a booster). Its power-up is taken
    /// first; then, unless <paramref name="byPower"/>, one ice layer, a vine or a cover absorbs the
    /// hit; otherwise a breakable ball is removed. A fading ball ignores it.
    /// </summary>
    public void OnEliminate(bool byPower = false)
    {
        if (onDestroying) return;
        var gm = BallRun.get_instance();
        if (hasPowerup)
        {
            gm?.SetPowerUp(powerUpType);
            RemovePowerUp();
        }
        if (!byPower)
        {
            if (iceCounter > 0)
            {
                iceCounter--;
                SetIceSprite();
                gm?.PlaySound("ice");
                SpawnLook(gm?.effectIceExplosion, Position);
                gm?.PopupScore(ShieldScore, position);
                return;
            }
            if (hasVine)
            {
                DestroyVine();
                isMoving = false;
                return;
            }
            if (hasCover)
            {
                RemoveCover();
                return;
            }
        }
        if (Unbreakable) return;
        DestroyBall();
    }

    /// <summary>The vine breaks off; the ball stays.</summary>
    public void DestroyVine()
    {
        var gm = BallRun.get_instance();
        hasVine = false;
        SpawnLook(gm?.effectCageExplosion, Position);
        if (gm?.animVine is { } anim) Instantiate(anim, transform).transform.position = Position;
        gm?.PopupScore(ShieldScore, position);
        gm?.PlaySound("vine");
    }

    /// <summary>The cover comes off: the ball becomes Normal and shows its colour.</summary>
    public void RemoveCover()
    {
        var gm = BallRun.get_instance();
        hasCover = false;
        type = BallType.Normal;
        if (ballSprite is not null) ballSprite.enabled = false;
        if (ballRenderer is not null) ballRenderer.enabled = true;
        SpawnLook(gm?.effectCoverBallExplosion, Position);
        gm?.PopupScore(ShieldScore, position);
        gm?.PlaySound("cover");
    }

    /// <summary>
    /// Removes the ball from its chain and starts its fade-out: neighbour reactions first, then
    /// (once) the destroy effect, fireworms, the bomb blast or thunder strike, and the
    /// <see cref="GameEventType.BallDestroy"/> event with this ball.
    /// </summary>
    public void DestroyBall()
    {
        if (IsDestroyed())
        {
            Log.Error("Ball is null");
            return;
        }
        var chain = levelInfo;
        chain?.NearBall(this);
        if (onDestroying) return;
        if (chain is not null)
        {
            chain.ballsBackward.Remove(this);
            chain.ballsBounce.Remove(this);
        }
        BallDestroyEffect(this);
        var gm = BallRun.get_instance();
        if (hasFireworm) gm?.ReleaseFireworms(this);
        onDestroying = true;
        if (type == BallType.Bomb) gm?.BombExplosion(this);
        else if (type == BallType.Thunder) ThunderBallExplosion();
        chain?.ballsOnPath.Remove(this);
        EventCenter.get_instance().sendEvent(GameEventType.BallDestroy, this);
    }

    /// <summary>Clears the ball after a win: its destroy effect, then the object goes at once.</summary>
    public void DestroyOnWin()
    {
        BallDestroyEffect(this);
        Destroy(gameObject);
    }

    /// <summary>
    /// Spawns the destroy effect of <paramref name="ball"/>'s kind at its world position. The
    /// bursts only feed the drawing, so a run that draws no frame makes none (the lava's sound
    /// and the energy stream come all the same).
    /// </summary>
    public static void BallDestroyEffect(Ball ball)
    {
        var gm = BallRun.get_instance();
        if (gm is null) return;
        var at = ball.Position;
        if (Application.drawsFrames) SpawnBurst(gm, ball, at);
        if (ball.type == BallType.Lava) gm.PlaySound("lava");
        if (gm.gameState != GameState.Win) ball.BallEnergyEffect(at);
    }

    private static void SpawnBurst(BallRun gm, Ball ball, Vector3 at)
    {
        switch (ball.type)
        {
            case BallType.Normal:
                var bursts = gm.effectBallExplosions;
                int c = (int)ball.color;
                if (c < bursts.Count && bursts[c] is { } burst)
                {
                    var effect = Instantiate(burst, at, Quaternion.Identity);
                    effect.AddComponent<DestroyAfter>().delay = 2f;
                }
                break;
            case BallType.RandomColor:
                Spawn(gm.effectRandomBallExplosion, at);
                break;
            case BallType.Dragonfly:
                Spawn(gm.effectDragonflyExplosion, at);
                break;
            case BallType.Cage:
            case BallType.Key:
                Spawn(gm.effectKeyCageExplosion, at);
                break;
            case BallType.Lava:
                Spawn(gm.effectLavaExplosion, at);
                break;
        }
    }

    /// <summary>
    /// The energy particles from a removed ball to the pet's energy bar, when a pet collects
    /// energy in this level and the player has finished at least 5 levels.
    /// </summary>
    public void BallEnergyEffect(Vector3 at)
    {
        if (EnergyManager.get_instance() is { IsPetEnabled: true } pet && Global.MaxLevel() >= EnergyManager.FirstPetLevel) pet.BallEnergyEffect(at);
    }

    private void FadeStep()
    {
        alpha -= Time.deltaTime * alphaSpeed;
        ApplyAlpha(Math.Max(alpha, 0f));
        if (alpha <= 0f) Destroy(gameObject);
    }

    // The sphere fades through "_Alpha"; its overlays, shadow and badge fade along, and the ball
    // swells a little as it goes, so a removal reads as a pop rather than a blink. A ball already
    // shrunk away (a bomb that went off) stays hidden.
    private void ApplyAlpha(float a)
    {
        ballRenderer?.material.SetFloat(Material.AlphaProperty, type == BallType.Bomb ? Math.Min(a, 0.01f) : a);
        var renderers = Renderers();
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is SpriteRenderer s && !ReferenceEquals(s, ballRenderer)) s.alpha = Math.Min(s.alpha, a);
        }
        if (transform.localScale == Vector3.Zero) return;
        float swell = 1f + 0.3f * (1f - a);
        transform.localScale = new Vector3(swell, swell, 1f);
    }

    /// <summary>A copy of an effect that only feeds the drawing (a burst): none when no frame is drawn.</summary>
    internal static void SpawnLook(GameObject? template, Vector3 at)
    {
        if (Application.drawsFrames) Spawn(template, at);
    }

    internal static GameObject? Spawn(GameObject? template, Vector3 at)
    {
        if (template is null) return null;
        return Instantiate(template, at, Quaternion.Identity);
    }
}
