using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Game.Tests.Balls;

namespace Beadline.Game.Tests.Boosters;

/// <summary>
/// The shooter's level run with the booster templates filled in and its sounds recorded, and a
/// booster started the way the bar starts one: the shooter's side first, then the game manager's.
/// </summary>
internal sealed class BoosterFixture
{
    public BoosterFixture(params Vector3[] guns)
    {
        Run = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1, 2, 3 }, guns: guns);
        BoosterTemplates.FillMissing(Run.Manager);
        var clips = new Dictionary<string, AudioClip>(Run.Manager.sounds!);
        foreach (var name in Sounds) clips[name] = new AudioClip(name, new short[16]);
        Run.Manager.sounds = clips;
        Run.Manager.running = true;
        Run.Ready();
    }

    /// <summary>The boosters' clips, played through the game manager.</summary>
    public static readonly string[] Sounds = { "lightning", "hammer", "twister", "meteorolite", "fireBall", "ballBomb" };

    public PlayerControlFixture Run { get; }

    public Beadline.Play.GameManager Manager => Run.Manager;

    public PlayerControl Shooter => Run.Shooter;

    /// <summary>Starts <paramref name="type"/> as the bar does.</summary>
    public void Start(BoosterType type)
    {
        Shooter.UseBooster(type);
        Manager.UseBooster(type);
    }

    /// <summary>The running booster component of kind <typeparamref name="T"/> under the shooter, if any.</summary>
    public T? Running<T>() where T : BoosterBase => Shooter.GetComponentInChildren<T>();

    /// <summary>A chain on a straight path along y = <paramref name="y"/>, balls laid front first at the given path indices.</summary>
    public LevelPathControl Chain(float y, params (BallType Type, BallColor Color, int Index)[] balls)
    {
        var chain = Run.AddChain(y);
        Run.Lay(chain, balls);
        return chain;
    }

    /// <summary>Normal balls of colours cycling 0..3 at <paramref name="count"/> indices 900 apart from <paramref name="front"/>.</summary>
    public static (BallType, BallColor, int)[] Row(int front, int count, params int[] stones)
    {
        var row = new (BallType, BallColor, int)[count];
        for (int k = 0; k < count; k++)
            row[k] = (stones.Contains(k) ? BallType.Stone : BallType.Normal, stones.Contains(k) ? BallColor.None : (BallColor)(k % 4), front - 900 * k);
        return row;
    }

    public void Seconds(float s) => Run.Step((int)MathF.Round(s * 60f));
}
