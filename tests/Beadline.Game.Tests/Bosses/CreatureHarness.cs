using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Game.Tests.Chains;
using Beadline.Levels;
using Beadline.Play;

namespace Beadline.Game.Tests.Bosses;

/// <summary>
/// The chain harness with the creatures of the level scene: the scarab rush, the flower and the
/// fireworm managers beside its game manager, one straight chain along y = 0 (x = −9.5 + index /
/// 1000), and the clips the creatures play, recorded by name.
/// </summary>
internal sealed class CreatureHarness
{
    private readonly RecordingAudioBackend audio = new();

    public CreatureHarness(params Vector3[] flowerPositions)
    {
        H = new ChainHarness();
        Rush = new GameObject("ScarabRushManager").AddComponent<ScarabRushManager>();
        Flowers = new GameObject("FlowerManager").AddComponent<FlowerManager>();
        Worms = new GameObject("FirewormManager").AddComponent<FirewormManager>();
        foreach (var p in flowerPositions) Manager.levelData!.flowerPositions.Add(Vector3d.From(p.X, p.Y));
        var clips = new Dictionary<string, AudioClip>();
        foreach (var name in new[] { "ballBomb", "flower", "energyBomb", "ice" }) clips[name] = new AudioClip(name, new short[16]);
        Manager.sounds = clips;
        AudioOutput.Use(audio);
        Chain = H.AddChain();
    }

    public ChainHarness H { get; }

    public GameManager Manager => H.Manager;

    public ScarabRushManager Rush { get; }

    public FlowerManager Flowers { get; }

    public FirewormManager Worms { get; }

    public LevelPathControl Chain { get; }

    /// <summary>Names of the clips played so far.</summary>
    public List<string> Played => audio.Played;

    /// <summary>Path index of the point at <paramref name="x"/> on the chain's straight path.</summary>
    public static int At(float x) => (int)MathF.Round((x + 9.5f) * 1000f);

    /// <summary>Lays balls of the given kinds at the path points of the given x, front (largest x) first.</summary>
    public List<Ball> Lay(params (BallType Type, float X)[] balls)
    {
        var kinds = balls.Select(b => (b.Type, b.Type == BallType.Normal ? BallColor.Red : BallColor.None)).ToArray();
        return H.Lay(Chain, kinds, balls.Select(b => At(b.X)).ToArray());
    }

    /// <summary>Tells the managers the level is loaded (the loading screen's event).</summary>
    public void Loaded() => EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);

    public void Step(int frames = 1, float frameSeconds = Engine.Services.Time.FrameSeconds) => H.Step(frames, frameSeconds);

    public void Seconds(float seconds) => H.Step((int)MathF.Round(seconds * 60f));
}
