using System.Globalization;
using System.Reflection;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Desktop.Diagnostics;
using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;

namespace Beadline.Desktop;

/// <summary>
/// Sets up the engine's services for a desktop run and runs the window: data folder and its
/// one-instance lock, log file, crash reports, clock, seed, store, launch settings; then the
/// game loop until the window closes.
/// </summary>
public static class DesktopHost
{
    public static int Run(LaunchOptions options) => Run(options, new StartupPhases("runtime"));

    /// <summary>Runs the game, timing its start-up in <paramref name="startup"/>.</summary>
    public static int Run(LaunchOptions options, StartupPhases startup)
    {
        string folder = DataFolder.Choose(options.DataDir);
        if (File.Exists(folder))
        {
            Console.Error.WriteLine($"Beadline cannot use the data folder {folder}: it is a file, not a folder");
            return ExitCodes.Failed;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Beadline cannot use the data folder {folder}: {e.Message}");
            return ExitCodes.Failed;
        }
        switch (InstanceLock.TryAcquire(folder, out var instanceLock, out string problem))
        {
            case InstanceLockResult.HeldElsewhere:
                Console.Error.WriteLine($"Beadline is already running with data folder {folder}");
                return ExitCodes.AlreadyRunning;
            case InstanceLockResult.FolderUnusable:
                Console.Error.WriteLine($"Beadline cannot write to the data folder {folder}: {problem}");
                return ExitCodes.Failed;
        }
        using (instanceLock)
        {
            // The methods this start compiles are recorded in the data folder; the next start
            // compiles them ahead on other cores while the window opens.
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(JitProfileFile);
            // The record is written when it stops: stop it once the start is over, so a game that
            // is killed or crashes later still leaves the record for the next start.
            using var endOfStartRecord = new Timer(_ => System.Runtime.ProfileOptimization.StartProfile(null), null, StartRecordMs, Timeout.Infinite);
            using var fileLog = FileLogSink.Open(folder, () => DateTime.Now);
            var console = new ConsoleLogSink();
            Log.AddSink(fileLog);
            Log.AddSink(console);
            UnhandledExceptionEventHandler onCrash = (_, e) =>
                ReportCrash(folder, e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
            AppDomain.CurrentDomain.UnhandledException += onCrash;
            try
            {
                try
                {
                    Configure(options, folder);
                }
                catch (PrefFileUnreadableException e)
                {
                    // Starting with a fresh profile would overwrite one that may be perfectly good.
                    Log.Error(e.Message);
                    Console.Error.WriteLine($"Beadline did not start. {e.Message} Make the file readable (or move it away) and start again; it was left untouched.");
                    return ExitCodes.Failed;
                }
                startup.Mark("host");
                using var game = new BeadlineGame(options, folder, startup);
                game.Run();
                Log.Info("Beadline stopped");
                return game.ExitCode;
            }
#pragma warning disable CA1031 // the last line of defence: any failure becomes a crash report and an exit code
            catch (Exception e)
#pragma warning restore CA1031
            {
                ReportCrash(folder, e);
                return ExitCodes.Crashed;
            }
            finally
            {
                AppDomain.CurrentDomain.UnhandledException -= onCrash;
                Log.RemoveSink(fileLog);
                Log.RemoveSink(console);
            }
        }
    }

    /// <summary>The data folder's record of the methods compiled while starting.</summary>
    public const string JitProfileFile = "startup.jitprofile";

    /// <summary>How long after launch the record of compiled methods is closed and written.</summary>
    public const int StartRecordMs = 8000;

    /// <summary>The data folder's folder of drawn art.</summary>
    public const string ArtCacheFolder = "art-cache";

    /// <summary>The version the program was built as (the informational version without a source revision).</summary>
    public static string Version()
    {
        string? v = typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return typeof(DesktopHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? v[..plus] : v;
    }

    /// <summary>Fills the engine's services for a run on this machine.</summary>
    private static void Configure(LaunchOptions options, string folder)
    {
        Application.persistentDataPath = folder;
        Application.dataPath = AppContext.BaseDirectory;
        Application.version = Version();
        Application.systemLanguage = SystemLanguageName.Of(CultureInfo.CurrentUICulture);
        Application.deviceUniqueIdentifier = DeviceId.LoadOrCreate(folder);
        Application.platform = "desktop";
        Application.drawsFrames = true;
        Clock.Use(new SystemClock());
        int seed = options.Seed ?? SeedFromClock();
        Rand.Seed(seed);
        PrefStore.Use(new FilePrefBackend(folder));
        // The window draws the pictures (headless runs build the art for sizes only); they are
        // read from the data folder's cache, or drawn, on a worker while the window opens.
        ArtLibrary.Detail = ArtDetail.Pictures;
        ArtLibrary.Cache = new ArtCache(Path.Combine(folder, ArtCacheFolder));
        ArtLibrary.Prepare();
        _ = PlayArt.Prepare();

        LaunchSettings.Reset();
        LaunchSettings.Level = options.Level;
        LaunchSettings.Seed = options.Seed;
        LaunchSettings.Autoplay = options.Autoplay;
        LaunchSettings.Ads = options.Ads ?? LaunchSettings.AdsSimulated;
        LaunchSettings.Mute = options.Mute;
        LaunchSettings.Tutorials = true;
        SoundManager.ApplyStoredSettings();

        Log.Info($"Beadline {Application.version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        Log.Info($"Data folder {folder}; language {Application.systemLanguage}; seed {seed}{(options.Seed == null ? " (from the clock)" : "")}");
    }

    private static int SeedFromClock() => unchecked((int)DateTime.Now.Ticks ^ (Environment.ProcessId << 16));

    private static void ReportCrash(string folder, Exception e)
    {
        try
        {
            Log.Error("Unhandled exception: " + e.GetType().Name + ": " + e.Message);
            string path = CrashReport.Write(folder, e, Application.version, Log.Recent.ToArray(), DateTime.Now);
            Console.Error.WriteLine($"Beadline stopped after an error; crash report: {path}");
        }
        catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Beadline stopped after an error and could not write a crash report: " + inner.Message);
            Console.Error.WriteLine(e);
        }
    }
}
