using Beadline.Art;
using Beadline.Audio;
using Beadline.Desktop.Audio;
using Beadline.Desktop.Devices;
using Beadline.Desktop.Diagnostics;
using Beadline.Desktop.Rendering;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Beadline.Desktop;

/// <summary>
/// The window. Timing: MonoGame runs a fixed step of 1/60 s and calls <see cref="Update"/> once
/// per step, catching up after a stall by running several steps before the next draw; each step
/// is exactly one <see cref="EngineLoop.Tick"/> of 1/60 s, so game time is frames × 1/60
/// whatever the monitor does. Catch-up is capped at <see cref="MaxCatchUp"/>: after a longer
/// stall the game simply runs late rather than racing through many frames unseen. Vsync is off
/// so that a monitor of another rate cannot drag the step away from 60 Hz.
/// Draw only reads the engine's state. Options that end the run (--screenshot, --quit-after)
/// count ticks, never wall time.
/// </summary>
public sealed class BeadlineGame : Game
{
    public const string Title = "Beadline";

    /// <summary>Longest stall made up for with extra steps (6 frames).</summary>
    public static readonly TimeSpan MaxCatchUp = TimeSpan.FromMilliseconds(100);

    private readonly LaunchOptions options;
    private readonly string dataFolder;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputForwarder input = new();
    private readonly int screenshotFrame;
    private readonly int quitFrame;
    private FrameRenderer? renderer;
    private MonoGameAudioBackend? audio;
    private int frames;
    private readonly FrameStats frameStats = new();
    private readonly SwitchWatch switchWatch = new();
    private readonly BuildWatch buildWatch = new();
    private long updateStarted;
    private Beadline.Boot.LoadingAnimation? loadingScreen;

    // What the frames since the last draw did: a scene's build step wins over plain play.
    private string framePhase = string.Empty, playPhase = string.Empty, playScene = string.Empty;
    private bool frameBuilt, frameSwitching, playCovered;
    private readonly WindowSizing sizing;
    private bool screenshotRequested;
    private bool screenshotTaken;
    private bool quitSent;
    private bool active = true;
    private readonly StartupPhases startup;

    public BeadlineGame(LaunchOptions options, string dataFolder, StartupPhases? startup = null)
    {
        this.options = options;
        this.startup = startup ?? new StartupPhases("runtime");
        this.dataFolder = dataFolder;
        screenshotFrame = options.ScreenshotFile != null ? CommandLine.SecondsToFrames(options.ScreenshotAfter ?? 0) : -1;
        quitFrame = options.QuitAfter is { } q ? CommandLine.SecondsToFrames(q) : -1;

        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferMultiSampling = false,
            // Everything is drawn in list order with no depth test: no depth buffer to keep.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        var (screenWidth, screenHeight) = WindowSizing.DisplaySize();
        var (width, height, sizeNotice) = WindowSizeChoice.Choose(options, screenWidth, screenHeight);
        if (sizeNotice is not null) Log.Info(sizeNotice);
        sizing = new WindowSizing(graphics, Window, width, height);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        MaxElapsedTime = MaxCatchUp;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.TextInput += OnTextInput;
        Window.KeyDown += (_, e) => input.OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => input.OnKeyUp(e.Key);
        input.Watch = SdlMouseWatch.TryInstall();
        if (input.Watch is null) Log.Info("Mouse button events cannot be watched: the mouse is polled once a frame");
        Application.QuitRequested += Exit;
    }

    /// <summary>An update longer than this is logged.</summary>
    private const double SlowSwitchMs = 50.0;

    /// <summary>Exit code of the run: 0 for a normal end (window closed, quit, --quit-after, --screenshot).</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        sizing.FollowWindow();
        if (options.Fullscreen) sizing.SetFullScreen(true);
    }

    protected override void LoadContent()
    {
        startup.Mark("window");
        var backend = MonoGameAudioBackend.Create();
        audio = backend as MonoGameAudioBackend;
        AudioOutput.Use(backend);
        // With a device, the sounds are synthesised on a worker while the art is drawn for the first scene.
        SoundManager.Preload();
        renderer = new FrameRenderer(GraphicsDevice, Application.dataPath);
        GameScenes.Register();
        EngineLoop.AddSystem(new PanelKeys());
        // The bridge is made before the first scene, so a start straight into a level has it too.
        var bridge = PlatformServices.Create();
        foreach (string line in OptionNotices.For(options, SceneManager.HasBuilder, hasAdvertPlugin: bridge.HasPlugin)) Log.Info(line);
        if (options.Autoplay) Bot.AttachToLevelScenes();
        bool straightIntoLevel = options.Level != null && SceneManager.HasBuilder(GameScenes.Game);
        if (straightIntoLevel) GameScenes.EnterLevel();
        else SceneManager.LoadScene(GameScenes.Start);
        startup.Mark("services");
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitSent) return;
        updateStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        frameStats.BeginUpdate();
        var pp = GraphicsDevice.PresentationParameters;
        input.Poll(Window.ClientBounds, pp.BackBufferWidth, pp.BackBufferHeight, pointerToGame: !Bot.PointerHeld);
        // The settings panel asks for full screen through Screen.fullScreen.
        if (Screen.fullScreen != sizing.FullScreen) sizing.SetFullScreen(Screen.fullScreen);
        if (input.Pressed(Keys.F11)) sizing.SetFullScreen(!sizing.FullScreen);
        if (input.Pressed(Keys.F12)) screenshotRequested = true;
        sizing.FollowWindow();

        EngineLoop.Tick(Time.FrameSeconds);
        frames++;
        frameStats.EndUpdate();
        startup.Mark(frames == 1 ? "first scene" : "update");
        NotePhase();
        // Scene switches are where long frames come from: name them in the log with their scene and phase.
        if (frameStats.LastUpdateMs > SlowSwitchMs)
            Log.Info($"Long update: {frameStats.LastUpdateMs:0} ms in scene {SceneManager.GetActiveScene().name} ({framePhase})");
        if (quitFrame >= 0 && frames >= quitFrame)
        {
            Log.Info($"Quitting after {frames} frames of game time");
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        frameStats.BeginDraw();
        renderer?.Draw(LoadingScreenShut() ? LoadingSceneBuilder.CanvasOrder : null);
        frameStats.EndDraw(framePhase);
        var (updateMs, drawMs) = frameStats.LastUpdateAndDrawMs;
        if (buildWatch.FrameDrawn(GameScenes.Game) is { } built) Log.Info(built);
        if (switchWatch.Frame(frameSwitching, framePhase, SceneManager.GetActiveScene().name, updateMs, drawMs) is { } line) Log.Info(line);
        frameBuilt = frameSwitching = false;
        if (!startup.Done)
        {
            startup.Mark("first frame");
            Log.Info(startup.Summary(ArtNote()));
        }

        if (screenshotRequested)
        {
            screenshotRequested = false;
            SaveScreenshot(Screenshot.NextNumberedFile(Path.Combine(dataFolder, "screenshots")));
        }
        if (screenshotFrame >= 0 && frames >= screenshotFrame && !screenshotTaken)
        {
            screenshotTaken = true;
            SaveScreenshot(options.ScreenshotFile!);
            Exit();
        }
        base.Draw(gameTime);
    }

    // The loading screen's doors hide everything under them, so the pictures there can go up over several frames.
    private bool LoadingScreenShut()
    {
        if (SceneManager.GetSceneByName(GameScenes.Loading) is null)
        {
            loadingScreen = null;
            return false;
        }
        if (loadingScreen is null || loadingScreen.IsDestroyed()) loadingScreen = Engine.Object.FindObjectOfType<Beadline.Boot.LoadingAnimation>();
        return loadingScreen is { DoorsShut: true };
    }

    // Names what this update did: the build step it ran, the loading screen, or play in the active scene.
    private void NotePhase()
    {
        bool loadingShown = SceneManager.GetSceneByName(GameScenes.Loading) is not null;
        frameSwitching |= loadingShown || SceneManager.isBuilding || SceneManager.frameBuildStep is not null;
        if (SceneManager.frameBuildStep is { } step)
        {
            framePhase = "build " + step;
            frameBuilt = true;
            buildWatch.Step(step, SceneManager.isBuilding, updateStarted);
            // A build step is a frame of its own: no catching up with more updates before it is drawn.
            ResetElapsedTime();
            return;
        }
        if (frameBuilt) return;
        // The label is made again only when the scene or the cover changes: no text a frame.
        string scene = SceneManager.GetActiveScene().name;
        if (!ReferenceEquals(scene, playScene) || loadingShown != playCovered)
        {
            playScene = scene;
            playCovered = loadingShown;
            playPhase = loadingShown ? GameScenes.Loading + " over " + scene : scene + " play";
        }
        framePhase = playPhase;
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        SetActive(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        input.ReleaseAllKeys();
        SetActive(false);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SendQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // No quit notification here: a normal end has sent it from OnExiting, and after a
            // crash the game's state is not to be trusted (nor allowed to hide the first error).
            Application.QuitRequested -= Exit;
            audio?.Dispose();
            renderer?.Dispose();
            input.Watch?.Dispose();
            input.Watch = null;
        }
        base.Dispose(disposing);
    }

    private void SendQuit()
    {
        if (quitSent) return;
        quitSent = true;
        if (frameStats.Summary() is { } summary) Log.Info(summary);
        Log.Info(MemoryLine());
        EngineLoop.SendApplicationQuit();
        PrefStore.Save();
    }

    private void SetActive(bool nowActive)
    {
        if (nowActive == active || quitSent) return;
        active = nowActive;
        EngineLoop.SendApplicationFocus(nowActive);
        EngineLoop.SendApplicationPause(!nowActive);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            Log.Info($"Screenshot written to {path} after {frames} frames");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            ExitCode = ExitCodes.Failed;
        }
    }

    /// <summary>The process's memory at its highest and now, the managed heap's share and the textures on the GPU.</summary>
    private string MemoryLine()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        const double mb = 1024.0 * 1024.0;
        return $"Memory: peak {self.PeakWorkingSet64 / mb:0} MB, now {self.WorkingSet64 / mb:0} MB, managed heap {GC.GetTotalMemory(false) / mb:0} MB"
            + (renderer is null ? "" : "; " + renderer.ResidentSummary());
    }

    /// <summary>How the art was had: it is built on a worker alongside the window and the first scene waits for it.</summary>
    private static string? ArtNote() => ArtLibrary.Current is { } art
        ? $"art {(art.FromCache ? "read from the cache" : "drawn")} in {art.BuildMilliseconds:0} ms alongside"
        : null;

    private static void OnTextInput(object? sender, TextInputEventArgs e) => InputForwarder.OnTextInput(e.Character);
}
