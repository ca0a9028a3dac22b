using Beadline.Engine.Audio;

namespace Beadline.Audio;

/// <summary>
/// Every clip the game plays, synthesised at start-up. Clips the audio library holds as named
/// fields are keyed by those field names ("shoot", "ballBomb", "game_star_fly_end" …); the
/// others by the constants below. A list of clips is keyed by its name plus a 0-based index
/// ("combos0" … "combos4"); <see cref="List"/> gathers one back into order.
/// </summary>
public static class SoundBank
{
    /// <summary>Button press inside panels and on the map.</summary>
    public const string Click = "click";
    /// <summary>Any refusal shown with a notice (no video, not enough coins or gems…).</summary>
    public const string Failure = "failure";
    /// <summary>Chains pulled back after a continue, or draining after giving up.</summary>
    public const string Rolling = "rolling";
    public const string Win = "win";
    /// <summary>List: one clip per win star ("winStars0" … "winStars2").</summary>
    public const string WinStars = "winStars";
    public const string Lose = "lose";
    /// <summary>First and second black-hole steps of the level-complete sequence.</summary>
    public const string BlackHole1 = "blackHole1";
    public const string BlackHole2 = "blackHole2";
    public const string Reward = "reward";
    /// <summary>A chest opening (online chest, star chest).</summary>
    public const string Chest = "chest";
    /// <summary>Seamless loop while the lucky wheel spins.</summary>
    public const string Wheel = "wheel";
    /// <summary>List: stars arriving at the map's star-chest counter ("stars0" … "stars4").</summary>
    public const string Stars = "stars";
    /// <summary>Seamless background loop of the start, map and loading scenes.</summary>
    public const string MusicMap = "musicMap";
    /// <summary>Seamless background loop of levels.</summary>
    public const string MusicLevel = "musicLevel";
    /// <summary>List: removed runs ("combos0" … "combos4", rising); the game plays the first.</summary>
    public const string Combos = "combos";

    /// <summary>Clip names that loop (their ends join; play them looped).</summary>
    public static IReadOnlyList<string> Loops { get; } = [MusicMap, MusicLevel, Wheel];

    /// <summary>
    /// Synthesises every clip. Deterministic: the same samples on every call. The groups are
    /// independent, so they are built in parallel and merged in a fixed order.
    /// </summary>
    public static Dictionary<string, AudioClip> Build()
    {
        Action<IDictionary<string, AudioClip>>[] groups =
        [
            BallSounds.AddTo,
            PlaySounds.AddTo,
            BossSounds.AddTo,
            BoosterSounds.AddTo,
            PanelSounds.AddTo,
            ResultSounds.AddTo,
            g => g[MusicMap] = MusicTracks.Map(MusicMap),
            g => g[MusicLevel] = MusicTracks.Level(MusicLevel),
        ];
        var parts = new Dictionary<string, AudioClip>[groups.Length];
        Parallel.For(0, groups.Length, i =>
        {
            parts[i] = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
            groups[i](parts[i]);
        });
        var bank = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var part in parts)
            foreach (var (name, clip) in part) bank.Add(name, clip);
        return bank;
    }

    /// <summary>The clips of list <paramref name="name"/> in index order (name + "0", name + "1" … while present).</summary>
    public static AudioClip[] List(IReadOnlyDictionary<string, AudioClip> bank, string name)
    {
        var clips = new List<AudioClip>();
        while (bank.TryGetValue(name + clips.Count, out var clip)) clips.Add(clip);
        return [.. clips];
    }
}
