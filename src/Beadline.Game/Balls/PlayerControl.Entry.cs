using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Paths;
using Beadline.Profile;

namespace Beadline.Balls;

// Entering the level: the gun markers, the fly-in along a curve from a top corner, the landing
// turn back upright, and the entry routine that makes the first two balls.
public sealed partial class PlayerControl
{
    public const string MarkersPath = "LevelInfo/PlayerPositions";
    public const string FirstMarkerName = "Position0";
    public const string SecondMarkerName = "Position1";

    public const float FlyInDelay = 1f, FlyInSeconds = 0.8f;
    public const float EntryWait = 4.2f, ReplayEntryWait = 2.4f, FirstBallsSettle = 0.8f;

    /// <summary>Degrees the skin turns back towards upright per frame after landing.</summary>
    public const float LandingTurnPerFrame = 6f;

    /// <summary>The skin whose pictures fly on "Battle" and stand on "BattleEffectBack".</summary>
    public const int LayeredSkin = 3;

    public const string FlyingLayer = GameLayers.Battle, StandingLayer = GameLayers.BattleEffectBack;

    /// <summary>Set while the entry flight runs.</summary>
    public bool flyingIn { get; private set; }

    private void OnLevelLoaded(int nEvent, object? param)
    {
        PlaceMarkers();
        Invoke(FlyIn, FlyInDelay);
    }

    /// <summary>Puts the gun markers on the level's gun positions (one or two; other counts place nothing).</summary>
    public void PlaceMarkers()
    {
        var guns = Gm?.levelData?.gunPositions;
        var markers = GameObject.Find(MarkersPath)?.transform;
        if (guns is null || markers is null) return;
        var first = markers.Find(FirstMarkerName);
        var second = markers.Find(SecondMarkerName);
        if (guns.Count == 1)
        {
            if (first is not null) first.position = guns[0].ToVector3();
        }
        else if (guns.Count == 2)
        {
            second?.gameObject.SetActive(true);
            if (first is not null) first.position = guns[0].ToVector3();
            if (second is not null) second.position = guns[1].ToVector3();
        }
    }

    /// <summary>
    /// The fly-in: from above the far top corner down to the gun's height and across to the first
    /// gun position in 0.8 s whatever the distance, the head leading.
    /// </summary>
    public void FlyIn()
    {
        var guns = Gm?.levelData?.gunPositions;
        if (guns is null || guns.Count == 0) return;
        anim?.SetAnimation(0, AnimFlyIn, true);
        if (SkinNumber == LayeredSkin) SetSkinLayer(FlyingLayer);
        var g = guns[0].ToVector3();
        from = g.X > 0f ? new Vector3(-7f, 8f, 0f) : new Vector3(7f, 8f, 0f);
        flyingIn = true;
        transform.position = from;
        // The fly-in trail starts where the flight does, not where the shooter waited.
        ActiveSkin?.transform.Find(SkinTrailName)?.gameObject.GetComponent<TrailRenderer>()?.Clear();
        transform.DOPath(new[] { from, new Vector3(from.X, g.Y, 0f), g }, FlyInSeconds, PointOnSpline.Formula, orientToPath: true, orientOffsetDegrees: -90f)
            .SetEase(Ease.Linear)
            .OnComplete(Land);
    }

    private void Land()
    {
        flyingIn = false;
        anim?.SetAnimation(0, AnimIdle, true);
        Invoke(HideSkinTrail, 1f);
        StartCoroutine(TurnUpright());
    }

    private void HideSkinTrail()
    {
        var skin = ActiveSkin;
        skin?.transform.Find(SkinTrailName)?.gameObject.SetActive(false);
    }

    // The skin turns clockwise a few degrees a frame until it faces up on screen; then the
    // shooter's own turn from the flight and the skin's are both cleared, so nothing jumps.
    private IEnumerator TurnUpright()
    {
        if (SkinNumber == LayeredSkin) SetSkinLayer(StandingLayer);
        var skin = ActiveSkin?.transform;
        if (skin is not null)
        {
            while (!IsNearlyUpright(skin.eulerAngles.Z))
            {
                skin.localRotation = Quaternion.Concatenate(skin.localRotation, Mathf.FromEuler(0f, 0f, -LandingTurnPerFrame));
                yield return null;
            }
            skin.localRotation = Quaternion.Identity;
        }
        transform.rotation = Quaternion.Identity;
    }

    private static bool IsNearlyUpright(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d < LandingTurnPerFrame || 360f - d < 1e-3f;
    }

    private GameObject? ActiveSkin => SkinNumber >= 1 && SkinNumber <= shooterObjs.Count ? shooterObjs[SkinNumber - 1] : null;

    /// <summary>Puts every renderer of the active skin on a sorting layer.</summary>
    public void SetSkinLayer(string layer)
    {
        var skin = ActiveSkin;
        if (skin is null) return;
        foreach (var r in skin.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = layer;
    }

    private IEnumerator StartRoutine()
    {
        float wait = PrefStore.GetInt(StoreKeys.Replay, 0) != 0 ? ReplayEntryWait : EntryWait;
        shootNumber = 0;
        fireTime = Time.realtimeAsDouble;
        canFire = false;
        yield return new WaitForEndOfFrame();
        if (anim is not null) anim.Complete += OnSkinAnimationComplete;
        yield return new WaitForSeconds(wait);

        ball0 = CreateNewBall();
        ball = ball0;
        if (ball0 is not null)
        {
            ball0.transform.localScale = Vector3.One;
            if (posFirstBall is not null) ball0.transform.position = posFirstBall.position;
        }
        ball1 = CreateNewBall();
        SetBallLayer();
        yield return new WaitForSeconds(FirstBallsSettle);
        canFire = true;
    }

    private void OnSkinAnimationComplete(TrackEntry entry)
    {
        if (entry.AnimationName == AnimFire) anim?.SetAnimation(0, AnimIdle, true);
    }
}
