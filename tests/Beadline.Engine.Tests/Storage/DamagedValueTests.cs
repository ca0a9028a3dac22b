/*
 * Checks that FilePrefBackend drops only the damaged parts of a prefs.json that can still be read
 * as a whole. Each test writes a file made of good entries plus one or two faults, opens a backend
 * on it and checks which values survive. The damage must also show in the error log, and several
 * tests check the .corrupt-1 copy and the issue reported to the player. The last test is the
 * counterpart: a valid file with a byte order mark must cause none of this.
 */
using System.Text;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

/// <summary>A readable file with one bad value keeps every other value; only the bad one goes back to its default.</summary>
public sealed class DamagedValueTests : IDisposable
{
    /// <summary>
    /// Holds the three tables without the outer braces, so that tests can add entries at the top
    /// level or inside a table before closing the object.
    /// </summary>
    private const string Good = "\"ints\":{\"Coin\":120,\"LevelStar_1\":3,\"LevelStar_2\":2},\"floats\":{\"RestLifeTimer\":12.5},\"strings\":{\"Name\":\"Ann\"}";

    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();

    public DamagedValueTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    private string Prefs => dir.File("prefs.json");

    private static void AssertGoodValuesKept(IPrefBackend b)
    {
        Assert.True(b.TryGetInt("Coin", out var coin) && coin == 120);
        Assert.True(b.TryGetInt("LevelStar_1", out var s1) && s1 == 3);
        Assert.True(b.TryGetInt("LevelStar_2", out var s2) && s2 == 2);
        Assert.True(b.TryGetFloat("RestLifeTimer", out var timer) && timer == 12.5f);
        Assert.True(b.TryGetString("Name", out var name) && name == "Ann");
    }

    /// <summary>
    /// Besides plain wrong types, 1e20 is too large for an int, 2.5 is not whole and 1e50 is too
    /// large for a float.
    /// </summary>
    [Theory]
    [InlineData("ints", "Life", "\"abc\"")]
    [InlineData("ints", "Life", "1e20")]
    [InlineData("ints", "Life", "2.5")]
    [InlineData("ints", "Life", "null")]
    [InlineData("ints", "Life", "[30]")]
    [InlineData("floats", "Speed", "\"fast\"")]
    [InlineData("floats", "Speed", "1e50")]
    [InlineData("strings", "Pets", "3")]
    [InlineData("strings", "Pets", "{\"a\":1}")]
    public void A_value_of_the_wrong_kind_or_size_is_reset_alone_and_the_file_kept(string table, string key, string raw)
    {
        // The bad value sits in a table of its own beside the good ones, so the rest of its table is checked too.
        string text = "{" + Good.Replace($"\"{table}\":{{", $"\"{table}\":{{\"{key}\":{raw},", StringComparison.Ordinal) + "}";
        // For ints, Life and 2.5 the text starts {"ints":{"Life":2.5,"Coin":120. The bad entry
        // comes first in its table, so the good ones after it show that reading went on.
        File.WriteAllText(Prefs, text);

        var b = new FilePrefBackend(dir.Path);

        AssertGoodValuesKept(b);
        Assert.False(b.HasKey(key));
        // Exactly one error, which must name both the table and key and the place of the kept
        // copy.
        string error = Assert.Single(log.Errors);
        Assert.Contains($"\"{table}\".\"{key}\"", error, StringComparison.Ordinal);
        Assert.Contains(Prefs + ".corrupt-1", error, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(Prefs + ".corrupt-1"));
        Assert.True(b.TryTakeIssue(out var issue));
        Assert.Equal(PrefStoreIssue.ValuesReset, issue);

        // The next write leaves out the bad value, and the file then reads without complaint.
        Assert.True(b.IsDirty);
        // The store is dirty although nothing was set, because dropping a value made it differ
        // from the file. That is what lets this flush write.
        b.Flush();
        // The sink still holds the error from the first opening, which would fail the empty check
        // below.
        log.Clear();
        var again = new FilePrefBackend(dir.Path);
        AssertGoodValuesKept(again);
        Assert.Empty(log.Errors);
        Assert.False(again.TryTakeIssue(out _));
    }

    // A file of another shape (keys at the top level, as a flat older file has them) is not
    // taken for an empty profile in silence: the player hears of it and a copy of it is kept.
    [Theory]
    [InlineData("\"CurrentLevel\":37,\"Coin\":500")]
    [InlineData("\"version\":2")]
    public void An_entry_outside_the_three_tables_is_reported_and_the_file_kept(string extra)
    {
        string text = "{" + extra + "," + Good + "}";
        File.WriteAllText(Prefs, text);

        var b = new FilePrefBackend(dir.Path);

        AssertGoodValuesKept(b);
        string error = Assert.Single(log.Errors);
        // Takes the text before the first colon, quotes included, so the error must contain
        // "CurrentLevel" or "version" as written in the file.
        Assert.Contains(extra[..extra.IndexOf(':', StringComparison.Ordinal)], error, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(Prefs + ".corrupt-1"));
        Assert.True(b.TryTakeIssue(out var issue));
        Assert.Equal(PrefStoreIssue.ValuesReset, issue);
    }

    [Fact]
    public void A_top_level_key_that_is_not_UTF8_is_reported_too()
    {
        byte[] head = Encoding.UTF8.GetBytes("{\"");
        byte[] tail = Encoding.UTF8.GetBytes("\":1," + Good + "}");
        // The bytes 0xFF and 0xFE never occur in UTF-8. They are spliced in as raw bytes because
        // encoding a string could not produce them.
        File.WriteAllBytes(Prefs, [.. head, 0xFF, 0xFE, .. tail]);

        var b = new FilePrefBackend(dir.Path);

        AssertGoodValuesKept(b);
        Assert.Contains("not valid UTF-8", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_that_is_not_an_object_and_text_that_is_not_UTF8_cost_only_themselves()
    {
        // Two faults in one file: ints is an array, and the value of Bad gets invalid bytes
        // between head and tail.
        byte[] head = Encoding.UTF8.GetBytes("{\"ints\":[1,2],\"floats\":{\"RestLifeTimer\":12.5},\"strings\":{\"Name\":\"Ann\",\"Bad\":\"");
        byte[] tail = Encoding.UTF8.GetBytes("\"}}");
        File.WriteAllBytes(Prefs, [.. head, 0xFF, 0xFE, .. tail]);

        var b = new FilePrefBackend(dir.Path);

        Assert.True(b.TryGetFloat("RestLifeTimer", out var timer) && timer == 12.5f);
        Assert.True(b.TryGetString("Name", out var name) && name == "Ann");
        Assert.False(b.HasKey("Bad"));
        // Both faults are gathered into a single error message instead of one each.
        string error = Assert.Single(log.Errors);
        Assert.Contains("\"ints\" is not an object", error, StringComparison.Ordinal);
        Assert.Contains("\"strings\".\"Bad\"", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_a_valid_file_is_accepted()
    {
        File.WriteAllBytes(Prefs, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{" + Good + "}")]);

        var b = new FilePrefBackend(dir.Path);

        AssertGoodValuesKept(b);
        // The mark alone must not count as damage: the store stays clean, so no rewrite is due and
        // no copy is set aside.
        Assert.False(b.IsDirty);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.False(b.TryTakeIssue(out _));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.corrupt-*"));
    }
}
