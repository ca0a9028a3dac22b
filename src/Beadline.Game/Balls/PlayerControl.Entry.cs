using System.Collections;
using Beadline.Core;

namespace Beadline.Balls;

// Entering the level, done by the shooter's entry (ShooterEntry): its timings and markers, and the
// entry points of the fly-in.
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

    private readonly ShooterEntry entry;

    /// <summary>Set while the entry flight runs.</summary>
    public bool flyingIn => entry.FlyingIn;

    private void OnLevelLoaded(int nEvent, object? param) => entry.OnLevelLoaded();

    /// <summary>Puts the gun markers on the level's gun positions (one or two; other counts place nothing).</summary>
    public void PlaceMarkers() => entry.PlaceMarkers();

    /// <summary>
    /// The fly-in: from above the far top corner down to the gun's height and across to the first
    /// gun position in 0.8 s whatever the distance, the head leading.
    /// </summary>
    public void FlyIn() => entry.FlyIn();

    /// <summary>Puts every renderer of the active skin on a sorting layer.</summary>
    public void SetSkinLayer(string layer) => entry.SetSkinLayer(layer);

    private IEnumerator StartRoutine() => entry.StartRoutine();
}
