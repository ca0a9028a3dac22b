/*
 * Checks how the localization table is filled from JSON files, how terms are formatted, and what
 * happens with missing or broken input. The table is static, so each test resets it before and
 * after and works on files in its own temporary folder. A log capture is attached as a sink for
 * the length of a test, because failures show up as fallback text plus a logged warning or error,
 * not as exceptions.
 */
using Beadline.Engine.Services;
using Beadline.Engine.Tests.Storage;
using L = Beadline.Engine.Localization.Localization;

namespace Beadline.Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();

    public LocalizationTests()
    {
        L.Reset();
        Log.AddSink(log);
    }

    public void Dispose()
    {
        // The sink is taken off again, or messages from later tests would still land in this
        // capture.
        Log.RemoveSink(log);
        L.Reset();
        dir.Dispose();
    }

    /// <summary>
    /// The language name is the file name without ".json", which is how Load and HasLanguage find
    /// it.
    /// </summary>
    private void WriteLanguage(string language, string json) => File.WriteAllText(dir.File(language + ".json"), json);

    [Fact]
    public void Load_reads_a_flat_object_and_replaces_the_previous_language()
    {
        WriteLanguage("English", "{\"Level\":\"Level\",\"Free\":\"Free {0}/{1}\",\"Quote\":\"say \\\"hi\\\"\\nnow\"}");
        WriteLanguage("ChineseTraditional", "{\"Level\":\"關卡\"}");

        Assert.True(L.HasLanguage(dir.Path, "English"));
        Assert.False(L.HasLanguage(dir.Path, "German"));
        Assert.False(L.HasLanguage(dir.Path, "../English"));

        Assert.True(L.Load(dir.Path, "English"));
        Assert.Equal("English", L.CurrentLanguage);
        // The JSON escapes in the file have become a real quote and a real line break.
        Assert.Equal("say \"hi\"\nnow", L.Get("Quote"));

        Assert.True(L.Load(dir.Path, "ChineseTraditional"));
        Assert.Equal("ChineseTraditional", L.CurrentLanguage);
        Assert.Equal("關卡", L.Get("Level"));
        // "Free" was only in the English file: loading replaces the whole table and does not fall
        // back to the language before.
        Assert.False(L.HasTerm("Free"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("Free {0}/{1}", new object[] { 3, 10 }, "Free 3/10")]
    [InlineData("{0:0.0} s", new object[] { 2.5 }, "2.5 s")]             // invariant decimal point
    [InlineData("{1} before {0}", new object[] { "a", "b" }, "b before a")]
    [InlineData("no braces", new object[] { 1 }, "no braces")]             // extra arguments are ignored
    [InlineData("{0} {{literal}}", new object[] { 7 }, "7 {literal}")]
    [InlineData("{ unmatched", new object[0], "{ unmatched")]               // no arguments: text as it is
    public void Get_substitutes_arguments_with_the_invariant_culture(string text, object[] args, string expected)
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German writes a decimal comma, so formatting with the thread's culture would give "2,5
        // s" and fail.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            L.Set("T", text);
            Assert.Equal(expected, L.Get("T", args));
        }
        finally
        {
            // Restored even when the assertion fails, since the thread may go on to run other
            // tests.
            Thread.CurrentThread.CurrentCulture = previous;
        }
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("{0} of {1}")]      // an argument is missing
    [InlineData("{ unmatched {0}")]
    [InlineData("{x}")]
    public void A_bad_format_gives_the_raw_text_and_one_warning(string text)
    {
        L.Set("Bad", text);

        // The single argument fits neither text: {1} has no value, and the other two are not valid
        // formats. Get then returns the text unformatted.
        Assert.Equal(text, L.Get("Bad", 1));
        Assert.Equal(text, L.Get("Bad", 1));
        // Two calls gave the same fallback, but only the first was logged.
        Assert.Single(log.Warnings, w => w.Contains("Bad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_term_shows_the_key_and_warns_once_per_key()
    {
        Assert.Equal("Notify_Coin", L.Get("Notify_Coin"));
        Assert.Equal("Notify_Coin", L.Get("Notify_Coin", 5));
        Assert.Equal("Claim", L.Get("Claim"));

        // Three lookups of two keys give two warnings; passing arguments does not make the same
        // key count anew.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("Notify_Coin", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("Claim", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("[\"Level\"]")]
    [InlineData("{\"Level\":3}")]
    [InlineData("{\"Nested\":{\"a\":\"b\"}}")]
    [InlineData("")]
    public void A_bad_file_logs_an_error_and_keeps_the_previous_terms(string json)
    {
        // A good language is loaded first, so there is something that a failed load could wrongly
        // wipe out.
        WriteLanguage("English", "{\"Level\":\"Level\"}");
        Assert.True(L.Load(dir.Path, "English"));
        // The cases are cut-off JSON, an array, a number as value, a nested object and an empty
        // file; only an object of plain strings is accepted.
        WriteLanguage("Broken", json);

        Assert.False(L.Load(dir.Path, "Broken"));
        Assert.False(L.Load(dir.Path, "Absent"));

        Assert.Equal("English", L.CurrentLanguage);
        Assert.Equal("Level", L.Get("Level"));
        // One error is for the broken file and one for the absent file, which fails in the same
        // way.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("Broken.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Set_AddTerms_and_Reset()
    {
        L.Set("A", "a");
        // Unlike Load, this merges: "A" is overwritten, "B" is added, and the count is 2 and not
        // 3.
        L.AddTerms(new Dictionary<string, string> { ["A"] = "a2", ["B"] = "b" });
        Assert.Equal("a2", L.Get("A"));
        Assert.Equal("b", L.Get("B"));
        Assert.Equal(2, L.Count);

        L.Reset();
        Assert.Equal(0, L.Count);
        Assert.Equal("", L.CurrentLanguage);
        // With the table empty, the lookup falls back to the key itself.
        Assert.Equal("A", L.Get("A"));
    }

    [Fact]
    public void Loading_a_language_forgets_which_missing_terms_were_warned_about()
    {
        // An empty object is a valid language without terms, so the load succeeds and "Gone" is
        // still missing after it.
        WriteLanguage("English", "{}");
        L.Get("Gone");
        Assert.True(L.Load(dir.Path, "English"));
        L.Get("Gone");

        // One warning comes from before the load and one from after it; without the load the
        // second lookup would be silent.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("Gone", StringComparison.Ordinal)));
    }
}
