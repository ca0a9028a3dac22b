using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Play;

namespace Beadline.Sim;

/// <summary>
/// Listens to a level run: counts shots and destroyed balls, and with an output writes one JSON
/// line per event (<c>ballDestroyed</c>, <c>combo</c>, <c>score</c>, <c>state</c>, <c>powerUp</c>,
/// <c>win</c>, <c>lose</c>, the tutorials' <c>tutorialShow</c> and <c>tutorialHide</c>, and the creatures' <c>bombs</c>, <c>fireworms</c>, <c>flowerShown</c>,
/// <c>flowerHidden</c>, <c>flowerHit</c>, <c>dragonfly</c>), each with the game time <c>t</c> in
/// seconds since the listener was made (the start of the run).
/// </summary>
public sealed class PlayListener
{
    private readonly TextWriter? output;
    private readonly onEventFunc onShoot, onBallDestroy, onScore, onWin, onLose, onTutorialShow, onTutorialHide;
    private readonly Action<int> onCombo;
    private readonly Action<PowerUpType> onPowerUp;
    private readonly double startTime = Time.timeAsDouble;
    private GameState? lastState;
    private bool loseWritten;
    private int bombsGoneOff, flowersHit;
    private bool flowerShowing;
    private readonly HashSet<Dragonfly> dragonflies = new();

    public PlayListener(TextWriter? output)
    {
        this.output = output;
        onShoot = (_, _) => Shots++;
        onBallDestroy = (_, p) => BallDestroyed(p as Ball);
        onScore = (_, p) => Write("score", "score", p is int s ? s : 0);
        onWin = (_, _) => Write("win");
        onLose = (_, _) => WriteLose();
        onTutorialShow = (_, _) => Write("tutorialShow");
        onTutorialHide = (_, _) => Write("tutorialHide");
        onCombo = combo => Write("combo", "combo", combo);
        onPowerUp = type => Write("powerUp", "type", type.ToString());
    }

    public int Shots { get; private set; }

    public int BallsDestroyed { get; private set; }

    /// <summary>Registers on the event bus (after the level's own listeners, so ball scores are final).</summary>
    public void Register()
    {
        var events = EventCenter.get_instance();
        events.register(GameEventType.Shoot, onShoot);
        events.register(GameEventType.BallDestroy, onBallDestroy);
        if (output is null) return;
        events.register(GameEventType.Score, onScore);
        events.register(GameEventType.Win, onWin);
        events.register(GameEventType.Lose, onLose);
        events.register(GameEventType.TutorialShow, onTutorialShow);
        events.register(GameEventType.TutorialHide, onTutorialHide);
    }

    /// <summary>
    /// Every frame: notes state changes and keeps the combo and power-up taps on the game manager
    /// (a level loaded meanwhile has a new one).
    /// </summary>
    public void AfterFrame(GameManager? gm)
    {
        if (output is null || gm is null) return;
        if (lastState != gm.gameState)
        {
            lastState = gm.gameState;
            Write("state", "state", gm.gameState.ToString());
            if (gm.gameState == GameState.Faild) WriteLose();
        }
        if (!Listens(gm.onCombo, onCombo)) gm.onCombo += onCombo;
        if (!Listens(gm.onSetPowerUp, onPowerUp)) gm.onSetPowerUp += onPowerUp;
        WatchCreatures();
    }

    // The creatures are watched from outside: bombs gone off, the flower's showings and hits, and
    // every dragonfly sent to the HUD.
    private void WatchCreatures()
    {
        if (ScarabRushManager.get_instance() is { } rush && rush.destroyedBombs.Count > bombsGoneOff)
        {
            Write("bombs", "count", rush.destroyedBombs.Count - bombsGoneOff);
            bombsGoneOff = rush.destroyedBombs.Count;
        }
        if (FlowerManager.get_instance() is { } flower)
        {
            if (flower.flowerCount > flowersHit)
            {
                flowersHit = flower.flowerCount;
                Write("flowerHit", "count", flowersHit);
            }
            if (flower.showing != flowerShowing)
            {
                flowerShowing = flower.showing;
                if (flowerShowing) WriteAt("flowerShown", flower.FlowerPosition);
                else Write("flowerHidden");
            }
        }
        foreach (var fly in Engine.Object.FindObjectsOfType<Dragonfly>())
        {
            if (fly.gameObject.isTemplate || !dragonflies.Add(fly)) continue;
            WriteAt("dragonfly", fly.transform.position);
        }
    }

    private void WriteAt(string name, System.Numerics.Vector3 at)
    {
        if (output is null) return;
        JsonLine.Write(output, new Dictionary<string, object>
        {
            ["event"] = name,
            ["t"] = Now(),
            ["x"] = Math.Round(at.X, 2),
            ["y"] = Math.Round(at.Y, 2),
        });
    }

    private static bool Listens(Delegate? chain, Delegate handler)
    {
        if (chain is null) return false;
        foreach (var d in chain.GetInvocationList())
        {
            if (d.Equals(handler)) return true;
        }
        return false;
    }

    private void BallDestroyed(Ball? ball)
    {
        BallsDestroyed++;
        if (output is null || ball is null) return;
        JsonLine.Write(output, new Dictionary<string, object>
        {
            ["event"] = "ballDestroyed",
            ["t"] = Now(),
            ["type"] = ball.type.ToString(),
            ["color"] = ball.color.ToString(),
            ["score"] = ball.score,
        });
        if (ball.hasFireworm) Write("fireworms", "count", FirewormManager.get_instance()?.listFireworm.Count ?? 0);
    }

    private void WriteLose()
    {
        if (loseWritten) return;
        loseWritten = true;
        Write("lose");
    }

    private void Write(string name, string? key = null, object? value = null)
    {
        if (output is null) return;
        var line = new Dictionary<string, object?> { ["event"] = name, ["t"] = Now() };
        if (key is not null) line[key] = value;
        JsonLine.Write(output, line);
    }

    private double Now() => Math.Round(Time.timeAsDouble - startTime, 3, MidpointRounding.ToEven);
}
