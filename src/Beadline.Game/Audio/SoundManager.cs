using Beadline.Core;
using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Audio;

/// <summary>
/// The sound player. For now it plays the synthesised effects by name through the audio output;
/// the clip bank (names and lengths) is built once per process on first use; the samples are
/// synthesised when first played or ahead of time by <see cref="Preload"/>.
/// </summary>
public sealed class SoundManager : SingletonMonoBehavior<SoundManager>
{
    private static readonly Lazy<Dictionary<string, AudioClip>> bank = new(BuildBank, LazyThreadSafetyMode.ExecutionAndPublication);

    private static Dictionary<string, AudioClip> BuildBank()
    {
        DateTime start = Clock.Now;
        var clips = SoundBank.Build();
        Log.Info($"Sounds built: {clips.Count} clips, {(Clock.Now - start).TotalMilliseconds:0} ms");
        return clips;
    }
    private static int preloading;

    /// <summary>Every clip by name (building the bank now if it is not built yet).</summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => bank.Value;

    /// <summary>
    /// Starts synthesising every clip on a worker thread, so the first sound does not wait for
    /// it; nothing when the audio output plays no samples (no device, or a headless run, where
    /// clips are only names and lengths and are never synthesised).
    /// </summary>
    public static void Preload()
    {
        if (!AudioOutput.Backend.PlaysSamples || Interlocked.Exchange(ref preloading, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            foreach (var clip in bank.Value.Values) _ = clip.Samples;
        });
    }

    /// <summary>The clip of that name, or null (with a warning) when the bank has none.</summary>
    public static AudioClip? Clip(string name)
    {
        if (bank.Value.TryGetValue(name, out var clip)) return clip;
        Log.Warning("No sound named " + name);
        return null;
    }

    /// <summary>Plays an effect once; nothing when sound is off.</summary>
    public static void PlayEffect(string name) => AudioOutput.PlayEffect(Clip(name));

    /// <summary>
    /// Puts the stored sound and music switches into effect (at start-up, so a switch turned off
    /// stays off after a restart); the command line's mute overrides both.
    /// </summary>
    public static void ApplyStoredSettings()
    {
        AudioOutput.SoundOn = Allowed(StoreKeys.Sound);
        AudioOutput.MusicOn = Allowed(StoreKeys.Music);
    }

    /// <summary>Whether the switch stored under <paramref name="key"/> is on and the game is not muted.</summary>
    public static bool Allowed(string key) => Allowed(PrefStore.GetInt(key, 1) != 0);

    /// <summary>A switch's setting as it takes effect: the command line's mute wins over it.</summary>
    public static bool Allowed(bool switchOn) => switchOn && !LaunchSettings.Mute;

    /// <summary>The common button click.</summary>
    public static void PlayClick() => PlayEffect(SoundBank.Click);

    /// <summary>The sound of a refusal shown with a notice.</summary>
    public static void PlayFailure() => PlayEffect(SoundBank.Failure);
}
