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

namespace Beadline.Balls;

/// <summary>
/// The shooter's entry into a level: the gun markers, the fly-in along a curve from a top corner,
/// the landing turn back upright, and the entry routine that makes the first two balls. The
/// routines and delays run on the shooter.
/// </summary>
internal sealed class ShooterEntry(PlayerControl shooter)
{
    /// <summary>Set while the entry flight runs.</summary>
    public bool FlyingIn { get; private set; }

    private static BallRun? Gm => BallRun.get_instance();

    private Transform transform => shooter.transform;

    /// <summary>The level has loaded: the markers go to the guns and the fly-in starts after a second.</summary>
    public void OnLevelLoaded()
    {
        PlaceMarkers();
        shooter.Invoke(FlyIn, PlayerControl.FlyInDelay);
    }

    /// <summary>Puts the gun markers on the level's gun positions (one or two; other counts place nothing).</summary>
    public void PlaceMarkers()
    {
        var guns = Gm?.levelData?.gunPositions;
        var markers = GameObject.Find(PlayerControl.MarkersPath)?.transform;
        if (guns is null || markers is null) return;
        var first = markers.Find(PlayerControl.FirstMarkerName);
        var second = markers.Find(PlayerControl.SecondMarkerName);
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
        shooter.anim?.SetAnimation(0, PlayerControl.AnimFlyIn, true);
        if (shooter.SkinNumber == PlayerControl.LayeredSkin) SetSkinLayer(PlayerControl.FlyingLayer);
        var g = guns[0].ToVector3();
        var from = g.X > 0f ? new Vector3(-7f, 8f, 0f) : new Vector3(7f, 8f, 0f);
        shooter.from = from;
        FlyingIn = true;
        transform.position = from;
        // The fly-in trail starts where the flight does, not where the shooter waited.
        ActiveSkin?.transform.Find(PlayerControl.SkinTrailName)?.gameObject.GetComponent<TrailRenderer>()?.Clear();
        transform.DOPath(new[] { from, new Vector3(from.X, g.Y, 0f), g }, PlayerControl.FlyInSeconds, PointOnSpline.Formula, orientToPath: true, orientOffsetDegrees: -90f)
            .SetEase(Ease.Linear)
            .OnComplete(Land);
    }

    private void Land()
    {
        FlyingIn = false;
        shooter.anim?.SetAnimation(0, PlayerControl.AnimIdle, true);
        shooter.Invoke(HideSkinTrail, 1f);
        shooter.StartCoroutine(TurnUpright());
    }

    private void HideSkinTrail()
    {
        var skin = ActiveSkin;
        skin?.transform.Find(PlayerControl.SkinTrailName)?.gameObject.SetActive(false);
    }

    // The skin turns clockwise a few degrees a frame until it faces up on screen; then the
    // shooter's own turn from the flight and the skin's are both cleared, so nothing jumps.
    private IEnumerator TurnUpright()
    {
        if (shooter.SkinNumber == PlayerControl.LayeredSkin) SetSkinLayer(PlayerControl.StandingLayer);
        var skin = ActiveSkin?.transform;
        if (skin is not null)
        {
            while (!IsNearlyUpright(skin.eulerAngles.Z))
            {
                skin.localRotation = Quaternion.Concatenate(skin.localRotation, Mathf.FromEuler(0f, 0f, -PlayerControl.LandingTurnPerFrame));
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
        return d < PlayerControl.LandingTurnPerFrame || 360f - d < 1e-3f;
    }

    private GameObject? ActiveSkin
    {
        get
        {
            var skins = shooter.shooterObjs;
            int n = shooter.SkinNumber;
            return n >= 1 && n <= skins.Count ? skins[n - 1] : null;
        }
    }

    /// <summary>Puts every renderer of the active skin on a sorting layer.</summary>
    public void SetSkinLayer(string layer)
    {
        var skin = ActiveSkin;
        if (skin is null) return;
        foreach (var r in skin.GetComponentsInChildren<Renderer>(true)) r.sortingLayerName = layer;
    }

    /// <summary>The entry routine: waits for the fly-in, then makes the first two balls and allows firing.</summary>
    public IEnumerator StartRoutine()
    {
        float wait = PrefStore.GetInt(StoreKeys.Replay, 0) != 0 ? PlayerControl.ReplayEntryWait : PlayerControl.EntryWait;
        shooter.shootNumber = 0;
        shooter.fireTime = Time.realtimeAsDouble;
        shooter.canFire = false;
        yield return new WaitForEndOfFrame();
        if (shooter.anim is { } anim) anim.Complete += OnSkinAnimationComplete;
        yield return new WaitForSeconds(wait);

        var first = shooter.CreateNewBall();
        shooter.ball0 = first;
        shooter.ball = first;
        if (first is not null)
        {
            first.transform.localScale = Vector3.One;
            if (shooter.posFirstBall is not null) first.transform.position = shooter.posFirstBall.position;
        }
        shooter.ball1 = shooter.CreateNewBall();
        shooter.SetBallLayer();
        yield return new WaitForSeconds(PlayerControl.FirstBallsSettle);
        shooter.canFire = true;
    }

    private void OnSkinAnimationComplete(TrackEntry entry)
    {
        if (entry.AnimationName == PlayerControl.AnimFire) shooter.anim?.SetAnimation(0, PlayerControl.AnimIdle, true);
    }
}
