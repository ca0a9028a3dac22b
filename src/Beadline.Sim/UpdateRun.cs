using System.Diagnostics;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Net;
using Beadline.Engine.Services;
using Beadline.Levels;

namespace Beadline.Sim;

/// <summary>
/// Runs the game's content update headless on a data folder, as the start scene does: the
/// shipped packs are the simulator's own, the frames advance until the three packs are done.
/// </summary>
public static class UpdateRun
{
    /// <summary>Wall time after which a run that is still waiting gives up.</summary>
    public static readonly TimeSpan MaxWall = TimeSpan.FromMinutes(5);

    /// <summary>Each pack's outcome in pack order (level, path, config), or one error line about the data folder.</summary>
    public static List<PackUpdateResult> Execute(string server, string dataDir, HttpLimits? answerLimits = null, HttpLimits? packLimits = null)
    {
        EngineContext.Reset();
        Application.dataPath = AppContext.BaseDirectory;
        Application.version = PlayRun.VersionText();
        var errors = new List<string>();
        if (!SimDataFolder.TryUse(dataDir, errors))
            return new List<PackUpdateResult> { new("*", PackUpdateResult.Error, 0, string.Join("; ", errors)) };
        var updater = ResourcesUpdate.GetOrCreate(new ContentPackCheck());
        updater.serverUrl = server.TrimEnd('/');
        if (answerLimits is not null) updater.answerLimits = answerLimits;
        if (packLimits is not null) updater.packLimits = packLimits;
        var wall = Stopwatch.StartNew();
        do
        {
            EngineLoop.Tick();
            if (!updater.finished) Thread.Sleep(1);
        }
        while (!updater.finished && wall.Elapsed < MaxWall);
        var order = new[] { AssetManager.LevelPackName, AssetManager.PathPackName, AssetManager.ConfigPackName };
        var results = updater.results.OrderBy(r => Array.IndexOf(order, r.pack)).ToList();
        foreach (var name in order)
            if (results.All(r => r.pack != name)) results.Add(new PackUpdateResult(name, PackUpdateResult.Error, AssetVersion(name), "still running when the run gave up"));
        Engine.Storage.PrefStore.Save();
        return results;
    }

    private static int AssetVersion(string name) => Engine.Storage.PrefStore.GetInt(AssetManager.DataVersionKey(name), 0);
}
