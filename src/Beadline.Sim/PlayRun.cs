using System.Diagnostics;
using System.Reflection;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI.Tutorials;

namespace Beadline.Sim;

/// <summary>
/// One headless level run: a fresh engine context (memory store, or the data folder's, where the
/// bot also meets the tutorials that profile has coming), a fake
/// clock that moves 1/60 s with every frame, <see cref="Rand"/> seeded), the level scene loaded as
/// the game loads it for a level given on the command line, then frames until the level is won
/// (and its end-of-level scoring is done), lost (the continue offer opens: the run never
/// continues; with <c>--ads</c> it takes the offer's video, see <see cref="AdvertViewer"/>, and
/// ends once it gives up), or the game-time limit is reached. <see cref="ExecuteFollowing"/> plays a level
/// after another in the same context, as the game does.
/// </summary>
public static class PlayRun
{
    /// <summary>Game seconds a won level is given to finish its end-of-level scoring.</summary>
    public const double EndScoringSeconds = 30;

    public static PlayOutcome Execute(PlayOptions options, TextWriter? events = null)
    {
        var wall = Stopwatch.StartNew();
        var log = EngineContext.Reset(options.Seed);
        var clock = new FakeClock(Clock.DefaultFakeStart);
        Clock.Use(clock);
        Application.dataPath = AppContext.BaseDirectory;
        Application.version = VersionText();
        LaunchSettings.Level = options.Level;
        LaunchSettings.Seed = options.Seed;
        LaunchSettings.Autoplay = options.Bot;
        // A run on a player's profile meets the tutorials that profile has coming, when someone
        // plays who can answer them (the bot); a run without the bot goes untutored.
        LaunchSettings.Tutorials = options.DataDir is not null && options.Bot;

        var outcome = new PlayOutcome { Level = options.Level, Seed = options.Seed };
        var extraErrors = new List<string>();
        PlayScript? script = null;
        if (options.DataDir is { } dir && !SimDataFolder.TryUse(dir, extraErrors)
            || options.Script is { } scriptFile && !TryReadScript(scriptFile, extraErrors, out script)
            || options.LevelFile is not null && !TryLooseLevel(options, extraErrors))
        {
            var early = log.Errors.ToList();
            early.AddRange(extraErrors);
            return outcome with { Errors = early, WallSeconds = wall.Elapsed.TotalSeconds };
        }

        if (options.Boosters is int stock) GiveBoosters(options.Level, stock);
        LaunchSettings.Pets = options.Pet is not null;
        if (options.Pet is int pet && !PetSetup.TryGive(options.Level, pet, options.PetLevel, extraErrors))
            return outcome with { Errors = extraErrors, WallSeconds = wall.Elapsed.TotalSeconds };
        GameScenes.Register();
        if (options.Ads is null) return PlayLevel(options, log, clock, outcome, extraErrors, script, events, wall);
        LaunchSettings.Ads = options.Ads == PlayOptions.AdsNone ? LaunchSettings.AdsNone : LaunchSettings.AdsSimulated;
        var bridge = PlatformServices.Create(options.DataDir);
        try
        {
            return PlayLevel(options, log, clock, outcome with { Ads = options.Ads }, extraErrors, script, events, wall);
        }
        finally
        {
            // The plug-in finishes writing its records as it goes.
            Object.DestroyImmediate(bridge.gameObject);
        }
    }

    /// <summary>
    /// Plays <paramref name="options"/>' level in the engine context the run before it left, as the
    /// game does when a level follows another (the start screen's Play, a replay): no fresh
    /// context, the level becomes the stored current level and the level scene is loaded again. The
    /// seed is the one the context was made with.
    /// </summary>
    public static PlayOutcome ExecuteFollowing(PlayOptions options, TextWriter? events = null)
    {
        var wall = Stopwatch.StartNew();
        var log = new LogCapture();
        Log.AddSink(log);
        try
        {
            var clock = Clock.Source as FakeClock ?? new FakeClock(Clock.DefaultFakeStart);
            Clock.Use(clock);
            PrefStore.SetInt(StoreKeys.CurrentLevel, options.Level);
            LaunchSettings.Autoplay = options.Bot;
            var outcome = new PlayOutcome { Level = options.Level, Seed = Rand.CurrentSeed };
            return PlayLevel(options, log, clock, outcome, new List<string>(), script: null, events, wall);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>Loads the level scene and runs frames until the run ends.</summary>
    private static PlayOutcome PlayLevel(PlayOptions options, LogCapture log, FakeClock clock, PlayOutcome outcome,
        List<string> extraErrors, PlayScript? script, TextWriter? events, Stopwatch wall)
    {
        SceneManager.LoadScene(GameScenes.Game);
        var listener = new PlayListener(events);
        var plugin = PindrakGame.Instance?.GetComponent<SimulatedPlatformPlugin>();
        var viewer = outcome.Ads is { } ads ? new AdvertViewer(closeEarly: ads == PlayOptions.AdsClosed) : null;
        int maxFrames = (int)Math.Round(options.Seconds / Time.FrameSeconds);
        int frames = 0, winFrame = -1;
        string? result = null;
        long allocStart = GC.GetAllocatedBytesForCurrentThread();
        GameManager? gm = null;
        long framesStart = 0;
        try
        {
            while (result is null)
            {
                script?.BeforeFrame(frames * (double)Time.FrameSeconds);
                // The plug-in's thread has answered before the frame, so its answers land in the same frame every run.
                plugin?.WaitIdle();
                EngineLoop.Tick();
                clock.Advance(TimeSpan.FromSeconds(Time.FrameSeconds));
                frames++;
                if (frames == 1)
                {
                    gm = GameManager.get_instance();
                    if (gm is null || !gm.levelLoaded)
                    {
                        extraErrors.Add("the level did not load");
                        result = PlayOutcome.Error;
                        break;
                    }
                    listener.Register();
                    if (options.Bot) Bot.Attach();
                    ChainOrderWatch.Attach();
                    framesStart = Stopwatch.GetTimestamp();
                    allocStart = GC.GetAllocatedBytesForCurrentThread();
                }
                if (gm is null || !Object.Exists(gm))
                {
                    extraErrors.Add("the game manager went away");
                    result = PlayOutcome.Error;
                    break;
                }
                listener.AfterFrame(gm);
                viewer?.AfterFrame(gm);
                if (gm.win)
                {
                    if (winFrame < 0) winFrame = frames;
                    if (gm.scoreEnded || frames - winFrame >= EndScoringSeconds / Time.FrameSeconds || frames >= maxFrames) result = PlayOutcome.Win;
                }
                else if (viewer is null ? gm.gameState is GameState.Faild or GameState.Losing : gm.gameState == GameState.Losing)
                {
                    result = PlayOutcome.Lose;
                }
                else if (frames >= maxFrames)
                {
                    result = PlayOutcome.Timeout;
                }
            }
        }
        catch (Exception e)
        {
            extraErrors.Add("exception: " + e.GetType().Name + ": " + e.Message + " at " + FirstFrame(e));
            result = PlayOutcome.Error;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        double framesWall = framesStart == 0 ? 0 : Stopwatch.GetElapsedTime(framesStart).TotalSeconds;
        var errors = log.Errors.ToList();
        errors.AddRange(extraErrors);
        bool live = gm is not null && Object.Exists(gm);
        return outcome with
        {
            Result = result ?? PlayOutcome.Error,
            State = live ? gm!.gameState.ToString() : "none",
            Score = live ? gm!.gameScore : 0,
            Stars = live && gm!.win ? (gm.scoreEnded ? gm.starCount : gm.StarsFor(gm.gameScore)) : 0,
            Shots = listener.Shots,
            BallsDestroyed = listener.BallsDestroyed,
            Frames = frames,
            GameSeconds = frames * (double)Time.FrameSeconds,
            WallSeconds = wall.Elapsed.TotalSeconds,
            FramesWallSeconds = framesWall,
            GameVersion = Global.get_instance().version,
            Errors = errors,
            BoostersUsed = live ? BoostersStarted(gm!) : 0,
            PetSkills = (EnergyManager.get_instance() as PetEnergyManager)?.SkillsFired ?? 0,
            StarThresholds = live && gm!.levelData?.stars is { } stars ? stars.ToArray() : Array.Empty<int>(),
            Continues = live ? gm!.continueCounter : 0,
            Adverts = viewer?.Adverts ?? 0,
            Tutorials = LaunchSettings.Tutorials ? (TutorialManager.get_instance() as TutorialGuide)?.Shows ?? 0 : null,
            AllocBytesPerFrame = frames > 1 && framesStart != 0 ? allocated / (double)(frames - 1) : 0,
        };
    }

    /// <summary>
    /// Gives the profile <paramref name="stock"/> of every booster and, so that the buttons of
    /// <paramref name="level"/> are unlocked as they would be on the way there, records each level
    /// before it that has no record yet as won with one star.
    /// </summary>
    public static void GiveBoosters(int level, int stock)
    {
        foreach (var key in new[] { StoreKeys.BoosterLaser, StoreKeys.BoosterLightning, StoreKeys.BoosterHammer, StoreKeys.BoosterTwister, StoreKeys.BoosterMeteorolite })
            PrefStore.SetInt(key, stock);
        for (int n = 1; n < level; n++)
        {
            var key = StoreKeys.LevelStar(n);
            if (PrefStore.HasKey(key)) continue;
            PrefStore.SetInt(key, 1);
            PrefStore.SetInt(StoreKeys.LevelUnlock(n + 1), 1);
        }
    }

    private static int BoostersStarted(GameManager gm)
    {
        int used = 0;
        foreach (BoosterType kind in Enum.GetValues<BoosterType>()) used += gm.boosters.UseCount(kind);
        return used;
    }

    /// <summary>Largest script file read (a script is a short list of timed actions).</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    private static bool TryReadScript(string file, List<string> errors, out PlayScript? script)
    {
        script = null;
        if (!BoundedFile.TryReadText(file, MaxScriptBytes, out string text, out string error))
        {
            errors.Add("script: " + error);
            return false;
        }
        script = PlayScript.Parse(text, out error);
        if (script is null) errors.Add(MessageText.Line("script " + MessageText.Clip(file) + ": " + error));
        return script is not null;
    }

    /// <summary>Hands the loose level record and path file, read and checked by the game's loader, to the game manager that loads next.</summary>
    private static bool TryLooseLevel(PlayOptions options, List<string> errors)
    {
        var loaded = LevelDataManager.LoadFromFiles(options.Level, options.LevelFile!, options.PathFile!);
        if (!loaded.Success || loaded.data is null)
        {
            // The loader has logged each problem; the run reports them as its errors.
            errors.Add("the level files did not load");
            return false;
        }
        GameManager.customLevel = (loaded.data, loaded.paths);
        return true;
    }

    /// <summary>The version the simulator was built with ("1.0.3"), as the desktop gives its own.</summary>
    public static string VersionText()
    {
        string version = typeof(PlayRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? Application.version;
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }

    private static string FirstFrame(Exception e)
    {
        var trace = e.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "?";
        int end = trace.IndexOf('\n', StringComparison.Ordinal);
        return (end < 0 ? trace : trace[..end]).Trim();
    }
}
