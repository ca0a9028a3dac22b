using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// Plays a level through the player's own operations: it puts the pointer on a world point,
/// presses and releases the primary button one frame later (the shooter aims and fires), and
/// presses Space to swap the two balls, and presses the other gun marker to move there. It never
/// touches a chain. Each time the shooter may fire (also once while its last shot is still on its way)
/// it simulates where a straight shot towards every candidate point would land (see
/// <see cref="ChooseShot"/>) and takes the best; its choices depend only on the level's state,
/// so a seeded run replays identically. A tutorial step that waits gets its press where it asks
/// (see <see cref="BotTutorial"/>). It waits while the level is not in play (entry, a panel,
/// the continue offer, a won or drained level): it never answers a panel, so a
/// lost run ends at the continue offer unless someone else acts on it.
/// </summary>
public sealed partial class Bot : Behaviour
{
    public const string ObjectName = "Bot";

    /// <summary>Frames between two releases: the shooter's reload (0.35 s) and one frame to spare.</summary>
    public const int ReloadFrames = 22;

    /// <summary>How much better the next ball's best shot must be before the bot swaps.</summary>
    public const float SwapMargin = 150f;

    private enum Phase
    {
        Idle,
        Pressed,
        SwapPressed,
        MovePressed,
    }

    private Phase phase;
    private int lastReleaseFrame = -ReloadFrames;
    private bool swappedSinceShot;
    private Ball? pressedBall;

    /// <summary>The shot ball of the last release, while it may still be in flight.</summary>
    private Ball? lastShot;

    /// <summary>The bot's use of the booster bar.</summary>
    private readonly BotBoosters boosters = new();
    private readonly BotPet pet = new();

    /// <summary>The bot's presses of tutorial steps.</summary>
    private readonly BotTutorial tutorial = new();

    /// <summary>Presses of tutorial steps made so far.</summary>
    public int TutorialPresses => tutorial.Presses;

    /// <summary>Booster presses made so far.</summary>
    public int BoosterPresses => boosters.Presses;

    /// <summary>Releases made so far.</summary>
    public int Releases { get; private set; }

    /// <summary>Swaps asked for so far.</summary>
    public int Swaps { get; private set; }

    /// <summary>The bot's last decision (for tests and tooling).</summary>
    public BotShot LastChoice { get; private set; } = BotShot.None;

    /// <summary>
    /// The bot has the pointer and the primary button, so the window must not feed the player's
    /// mouse to the game: while its level runs with nothing waiting for the player, and while a
    /// press of its own is still to be released. Once the level is won or lost, while it is paused
    /// (the pause menu), while a panel is up (the continue offer, the result panels, the pause
    /// panel) or a tutorial step waits, the pointer is the player's.
    /// </summary>
    public static bool PointerHeld => FindObjectOfType<Bot>() is { } bot && Exists(bot) && bot.HoldsPointer;

    /// <summary>See <see cref="PointerHeld"/>.</summary>
    public bool HoldsPointer => phase is Phase.Pressed or Phase.MovePressed || tutorial.Holding || LevelRunsForTheBot();

    private static bool LevelRunsForTheBot()
    {
        var gm = GameManager.get_instance();
        if (gm is null || !Exists(gm) || !gm.running || gm.win || gm.lossDecided) return false;
        return !PanelHost.IsPanelShown && !(TutorialManager.get_instance()?.guiding ?? false);
    }

    /// <summary>The bot in the active scene, adding one when there is none.</summary>
    public static Bot Attach() => FindObjectOfType<Bot>() ?? new GameObject(ObjectName).AddComponent<Bot>();

    /// <summary>
    /// From now on every level scene that is loaded gets a bot (the desktop's autoplay). Subscribes
    /// once; the bot is created with the level scene and goes with it.
    /// </summary>
    public static void AttachToLevelScenes()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // A level loaded behind the loading screen is not the active scene yet: the bot goes with the level.
        if (scene.name == SceneNames.Game) SceneManager.MoveGameObjectToScene(Attach().gameObject, scene);
    }

    protected override void Update()
    {
        switch (phase)
        {
            case Phase.Pressed:
                // The press has been seen by the shooter this frame; the release comes next frame.
                Input.SetButton(0, false);
                phase = Phase.Idle;
                lastReleaseFrame = Time.frameCount;
                lastShot = pressedBall;
                overlapTried = false;
                Releases++;
                return;
            case Phase.SwapPressed:
                Input.SetKey(KeyCode.Space, false);
                phase = Phase.Idle;
                return;
            case Phase.MovePressed:
                Input.SetButton(0, false);
                phase = Phase.Idle;
                return;
        }
        if (tutorial.Step()) return;
        if (boosters.Step(PlayerControl.instance is { } gun ? gun.transform.position : Vector3.Zero) || pet.Step()) return;
        if (!MayAct(out var shooter)) return;

        var choice = ChooseShot();
        LastChoice = choice;
        if (choice.IsNone) return;
        if (choice.Move)
        {
            Press(choice.Aim);
            phase = Phase.MovePressed;
            lastMoveFrame = Time.frameCount;
            Moves++;
            return;
        }
        if (choice.Swap && !swappedSinceShot)
        {
            Input.SetKey(KeyCode.Space, true);
            phase = Phase.SwapPressed;
            overlapTried = false;
            swappedSinceShot = true;
            Swaps++;
            return;
        }
        Press(choice.Aim);
        pressedBall = shooter.ball;
        lastAimBall = choice.Target.Kind == BotTargetKind.Ball ? views[choice.Target.Chain].Balls[choice.Target.Ball] : null;
        swappedSinceShot = false;
    }

    protected override void OnDestroy()
    {
        // Leave no button or key held behind for whoever plays next.
        if (phase is Phase.Pressed or Phase.MovePressed) Input.SetButton(0, false);
        if (phase == Phase.SwapPressed) Input.SetKey(KeyCode.Space, false);
        tutorial.Release();
    }

    /// <summary>Puts the pointer on the world point <paramref name="world"/> and presses the primary button.</summary>
    private void Press(Vector3 world)
    {
        Input.SetPointer(ScreenPoint(world));
        Input.SetButton(0, true);
        phase = Phase.Pressed;
    }

    /// <summary>A world point in screen pixels (bottom-left origin), through the main camera.</summary>
    public static Vector2 ScreenPoint(Vector3 world)
    {
        var cam = Camera.main;
        if (cam is null) return Vector2.Zero;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The level is in play and the shooter could fire now: moving state, running, no panel, no
    /// tutorial step waiting, the shooter ready with a ball and the reload over. While the last
    /// shot is still flying or a shot ball still gliding into a chain, once per shot (the decision
    /// then keeps off what that shot may move, see <see cref="OverlapAllows"/>).
    /// </summary>
    private bool MayAct(out PlayerControl shooter)
    {
        shooter = PlayerControl.instance!;
        var gm = GameManager.get_instance();
        if (gm is null || shooter is null || !Exists(shooter)) return false;
        if (gm.gameState != GameState.Moving || !gm.running || gm.win || gm.bombTimer > 0f) return false;
        if (PanelHost.IsPanelShown || (TutorialManager.get_instance()?.guiding ?? false)) return false;
        if (!shooter.canFire || shooter.mouseDown || shooter.usingFireBall || !Exists(shooter.ball)) return false;
        if (EnergyManager.get_instance()?.tweening ?? false) return false;
        if (Time.frameCount - lastReleaseFrame < ReloadFrames) return false;
        bool busy = false;
        if (lastShot is not null)
        {
            if (Exists(lastShot) && lastShot.isShootedBall) busy = true;
            else lastShot = null;
        }
        foreach (var chain in gm.levelInfos)
        {
            if (chain.insertingBalls.Count > 0) busy = true;
        }
        // While the last shot is on its way or settling, one look for a shot it cannot disturb.
        overlapping = busy;
        if (!busy) return true;
        if (overlapTried) return false;
        overlapTried = true;
        return true;
    }
}
