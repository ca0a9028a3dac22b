/*
 * Checks the whole set of sound clips: names, list order, loudness, clean edges, loop seams,
 * uniqueness and repeatable synthesis. The tests share one bank from the class fixture, where a
 * clip's samples, once asked for, stay rendered for later tests. Tests about building itself
 * therefore call SoundBank.Build again and compare the new bank with the shared one.
 */
using System.Diagnostics;
using Beadline.Audio;
using Beadline.Engine.Audio;

namespace Beadline.Game.Tests.Audio;

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// One bank serves all the tests here, although xUnit creates a new instance of the class for
    /// each, so the tests only read from it.
    /// </summary>
    private readonly Dictionary<string, AudioClip> bank = fixture.Bank;

    // Clips the audio library holds as fields, by field name.
    public static TheoryData<string> FieldNames => new(
        "ice", "vine", "cover", "lava", "key", "random", "shoot", "swap", "hit", "color", "arrow",
        "ballBomb", "energyBomb", "energyFull", "pathScore", "game_star_fly_end", "buff", "slow",
        "stop", "back", "generic_click", "lightning", "hammer", "twister", "meteorolite", "fireBall",
        "flower", "levelClear", "firework", "bankCoin", "petMoving", "continuePanel", "props",
        SoundBank.Click, SoundBank.Failure, SoundBank.Rolling, SoundBank.Win, SoundBank.Lose,
        SoundBank.BlackHole1, SoundBank.BlackHole2, SoundBank.Reward, SoundBank.Chest,
        SoundBank.Wheel, SoundBank.MusicMap, SoundBank.MusicLevel);

    [Theory]
    [MemberData(nameof(FieldNames))]
    public void Every_named_clip_exists_under_its_name(string name)
    {
        Assert.True(bank.TryGetValue(name, out var clip), name);
        // The key and the clip's own name are stored separately, so both are checked.
        Assert.Equal(name, clip.Name);
    }

    [Theory]
    [InlineData(SoundBank.Combos, 5)]
    [InlineData(SoundBank.WinStars, 3)]
    [InlineData(SoundBank.Stars, 5)]
    public void Lists_are_gathered_in_index_order(string list, int count)
    {
        var clips = SoundBank.List(bank, list);
        Assert.Equal(count, clips.Length);
        // Members are named by list name plus an index from 0, so a list of three must end in 0, 1
        // and 2 in that order.
        for (int i = 0; i < count; i++) Assert.Equal(list + i, clips[i].Name);
    }

    [Fact]
    public void Every_clip_is_mono_44100_audible_and_below_full_scale()
    {
        foreach (var (name, clip) in bank)
        {
            Assert.True(clip.SampleRate == 44100 && clip.Channels == 1, name);
            // Widening to int comes first because Math.Abs on the short -32768 throws an overflow
            // exception.
            int peak = clip.Samples.Max(s => Math.Abs((int)s));
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
            // Peak and RMS are checked together, so a lone spike in an otherwise silent clip does
            // not pass as audible.
            Assert.True(peak > 8000 && rms > 500, $"{name}: peak {peak}, rms {rms:F0}");
            // Staying under 32767 also rejects -32768, whose magnitude is 32768, so a clip clamped
            // at either end is caught.
            Assert.True(peak < 32767, $"{name} reaches full scale");
        }
    }

    [Fact]
    public void One_shot_clips_are_short_and_start_and_end_silent()
    {
        // Loops are left out because they run on from end to start and need not be silent there;
        // their seam has its own test.
        foreach (var (name, clip) in bank.Where(kv => !SoundBank.Loops.Contains(kv.Key)))
        {
            Assert.InRange(clip.length, 0.03f, 2.5f);
            Assert.True(Math.Abs((int)clip.Samples[0]) < 100 && Math.Abs((int)clip.Samples[^1]) < 100, $"{name} clicks at an edge");
        }
        // Repeats every 0.04 s during the end-of-level count, so it must not outlast that.
        Assert.True(bank["pathScore"].length <= 0.04f + 1e-6f);
    }

    [Theory]
    [InlineData(SoundBank.MusicMap)]
    [InlineData(SoundBank.MusicLevel)]
    [InlineData(SoundBank.Wheel)]
    public void Loops_join_without_a_jump(string name)
    {
        short[] s = bank[name].Samples;
        // Shorts are widened to int by the subtraction, so even a jump from one extreme to the
        // other does not overflow.
        int join = Math.Abs(s[^1] - s[0]);
        // Across the seam the wave should move like it does between its neighbouring samples.
        double neighbours = 0;
        // Each of the 63 passes adds one step after the start and one before the end, which gives
        // the 126 steps divided out below.
        for (int i = 1; i < 64; i++) neighbours += Math.Abs(s[i] - s[i - 1]) + Math.Abs(s[^i] - s[^(i + 1)]);
        neighbours /= 126;
        // The limit follows the local movement: a mean step of 20 allows a join of 130. The fixed
        // 1500 caps it for loud or busy waves, and the extra 50 keeps near-silent edges from
        // failing over tiny steps.
        Assert.True(join < 1500 && join <= 4 * neighbours + 50, $"{name}: join step {join}, mean step near it {neighbours:F1}");
    }

    [Fact]
    public void Music_loops_last_a_few_bars()
    {
        Assert.InRange(bank[SoundBank.MusicMap].length, 8f, 30f);
        Assert.InRange(bank[SoundBank.MusicLevel].length, 8f, 30f);
    }

    [Fact]
    public void Clips_are_all_different()
    {
        // Hashing the sample bytes lets equal clips fall into one group without comparing each
        // pair; a group of two or more lists the names that sound the same.
        var groups = bank.Values.GroupBy(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan()))));
        Assert.All(groups, g => Assert.True(g.Count() == 1, string.Join(", ", g.Select(c => c.Name)) + " are identical"));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        var again = SoundBank.Build();
        // Both key lists are sorted because the point is the same set of names, not the
        // dictionaries' enumeration order.
        Assert.Equal(bank.Keys.Order(), again.Keys.Order());
        foreach (var (name, clip) in bank) Assert.True(clip.Samples.AsSpan().SequenceEqual(again[name].Samples), name);
    }

    [Fact]
    public void Building_the_whole_bank_is_fast()
    {
        var watch = Stopwatch.StartNew();
        SoundBank.Build();
        // About 0.2 s optimised and 0.4 s in a debug build here; the bound only catches gross regressions.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"took {watch.Elapsed.TotalMilliseconds:F0} ms");
    }

    [Fact]
    public void A_built_bank_is_names_and_lengths_and_synthesises_a_clip_only_when_its_samples_are_asked_for()
    {
        // A fresh bank is required: other tests may already have rendered the shared bank's clips,
        // and IsRendered would then be true.
        var fresh = SoundBank.Build();
        Assert.Equal(bank.Keys.Order(StringComparer.Ordinal), fresh.Keys.Order(StringComparer.Ordinal));
        Assert.All(fresh.Values, clip => Assert.False(clip.IsRendered, clip.Name));

        var shoot = fresh["shoot"];
        // Read before the samples are touched, so the later comparison shows that rendering does
        // not change the announced length.
        float length = shoot.length;
        Assert.Equal(bank["shoot"].Samples, shoot.Samples);
        Assert.True(shoot.IsRendered);
        Assert.Equal(length, shoot.length);
        // Rounding absorbs float error in the length: 0.5 s at 44100 Hz must mean exactly 22050
        // samples.
        Assert.Equal(shoot.Samples.Length, (int)Math.Round(length * shoot.SampleRate));
        // Asking for one clip's samples must leave the others unrendered, while the length stays
        // available without them.
        Assert.False(fresh[SoundBank.MusicLevel].IsRendered);
        Assert.Equal(bank[SoundBank.MusicLevel].length, fresh[SoundBank.MusicLevel].length);
    }
}
