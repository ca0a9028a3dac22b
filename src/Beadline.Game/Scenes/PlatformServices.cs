using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Platform;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// The platform bridge of the run, made once and kept across scenes: with the desktop's simulated
/// plug-in (sponsor cards on a <see cref="SponsorScreen"/>, analytics and rating in the data
/// folder) unless the program was started with no plug-in (<see cref="LaunchSettings.AdsNone"/>).
/// </summary>
public static class PlatformServices
{
    /// <summary>The game's identifier at the publisher, for this build.</summary>
    public const string AppId = "beadline-desktop";

    /// <summary>The existing bridge, or a new one as the launch settings ask, keeping its records in the data folder.</summary>
    public static PindrakGame Create() => Create(Application.persistentDataPath);

    /// <summary>The same with the plug-in's records in <paramref name="dataFolder"/> (null: none kept).</summary>
    public static PindrakGame Create(string? dataFolder)
    {
        if (PindrakGame.Instance is { } existing) return existing;
        var go = new GameObject("PindrakGame");
        // Held asleep until it is set up, so that the bridge wakes to a configured plug-in.
        go.SetActive(false);
        if (LaunchSettings.Ads != LaunchSettings.AdsNone)
        {
            var plugin = go.AddComponent<SimulatedPlatformPlugin>();
            plugin.dataFolder = dataFolder;
            plugin.screen = SponsorScreen.Create();
        }
        var bridge = go.AddComponent<PindrakGame>();
        bridge.androidPindrakAppId = AppId;
        bridge.iosPindrakAppId = AppId;
        go.SetActive(true);
        return bridge;
    }
}
