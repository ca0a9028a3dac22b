/*
 * Checks that FilePrefBackend writes values to prefs.json and reads the same ones back. Most tests
 * set values on one backend, flush it and open a second one on the same folder, so what they
 * compare has passed through the file and not just through memory. Other tests look at the JSON
 * layout itself, at deletions and the dirty flag, and at use through the static PrefStore. Each
 * test gets its own temporary folder and log sink, both released in Dispose.
 */
using System.Text.Json;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

public sealed class FilePrefBackendTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();

    public FilePrefBackendTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    /// <summary>
    /// Each call builds a new backend that reads the folder afresh and shares no state with earlier
    /// ones.
    /// </summary>
    private FilePrefBackend Open() => new(dir.Path);

    /// <summary>
    /// Includes values that text formats easily lose: negative zero, subnormals, the extremes, and
    /// NaN and the infinities, which JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1.17549435E-38f,
        16777215f, 3.4e-39f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        BitConverter.Int32BitsToSingle(0x3F7FFFFF),
    };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void Float_round_trips_bit_for_bit(float value)
    {
        var a = Open();
        a.SetFloat("f", value);
        a.Flush();

        Assert.True(Open().TryGetFloat("f", out var back));
        // Compares bits because ordinary float comparison treats -0 and 0 as equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("\"quoted\" and \\backslash\\")]
    [InlineData("line one\nline two\r\n\ttab")]
    [InlineData("中文 ελληνικά émoji 😀 無限生命")]
    [InlineData("{\"ints\":{\"x\":1}}")]
    [InlineData("\u0000\u001f control")]
    public void String_round_trips(string value)
    {
        var a = Open();
        a.SetString("s", value);
        // The same text also serves as a key, so key escaping is tested too, including the empty
        // key.
        a.SetString(value, "as key");
        a.Flush();

        var b = Open();
        Assert.True(b.TryGetString("s", out var back));
        Assert.Equal(value, back);
        Assert.True(b.TryGetString(value, out var byKey));
        Assert.Equal("as key", byKey);
    }

    [Fact]
    public void Every_key_keeps_its_type_in_the_file_and_after_reload()
    {
        var a = Open();
        a.SetInt("min", int.MinValue);
        a.SetInt("max", int.MaxValue);
        a.SetInt("changes", 5);
        a.SetFloat("changes", 2.5f);   // replaces the int
        a.SetString("num", "12");       // a string that looks like a number stays a string
        a.SetFloat("whole", 3f);        // a whole float stays a float
        a.Flush();

        using (var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("prefs.json"))))
        {
            var root = doc.RootElement;
            // The order of the tables in the file is checked as well as their names.
            Assert.Equal(new[] { "ints", "floats", "strings" }, root.EnumerateObject().Select(p => p.Name));
            // min was set first but max is expected first, so keys are written in sorted order.
            // changes is missing here because setting it as a float removed the int.
            Assert.Equal(new[] { "max", "min" }, root.GetProperty("ints").EnumerateObject().Select(p => p.Name));
            Assert.Equal(new[] { "changes", "whole" }, root.GetProperty("floats").EnumerateObject().Select(p => p.Name));
            Assert.Equal(new[] { "num" }, root.GetProperty("strings").EnumerateObject().Select(p => p.Name));
        }

        var b = Open();
        Assert.True(b.TryGetInt("min", out var min) && min == int.MinValue);
        Assert.True(b.TryGetInt("max", out var max) && max == int.MaxValue);
        Assert.False(b.TryGetInt("changes", out _));
        Assert.True(b.TryGetFloat("changes", out var changed) && changed == 2.5f);
        Assert.False(b.TryGetInt("num", out _));
        Assert.True(b.TryGetString("num", out var num) && num == "12");
        // Reading with the wrong type fails instead of converting, even for a whole number such as
        // 3.
        Assert.False(b.TryGetInt("whole", out _));
        Assert.True(b.TryGetFloat("whole", out var whole) && whole == 3f);
    }

    [Fact]
    public void Deletions_persist_and_flush_writes_only_when_dirty()
    {
        var a = Open();
        a.SetInt("keep", 1);
        a.SetString("drop", "x");
        a.Flush();
        Assert.False(a.IsDirty);

        a.DeleteKey("drop");
        // Deleting a key that does not exist must be harmless.
        a.DeleteKey("never-there");
        a.Flush();
        var b = Open();
        Assert.True(b.HasKey("keep"));
        Assert.False(b.HasKey("drop"));

        b.DeleteAll();
        b.Flush();
        Assert.False(Open().HasKey("keep"));

        // A clean store does not touch the disk.
        var c = Open();
        // Removing the file behind the store's back makes a needless write visible: if the clean
        // store wrote on Flush, the file would be there again.
        File.Delete(dir.File("prefs.json"));
        c.Flush();
        Assert.False(File.Exists(dir.File("prefs.json")));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Works_through_the_PrefStore_facade_and_creates_its_folder()
    {
        // Neither a nor b exists yet, so the backend has to create both levels.
        string nested = Path.Combine(dir.Path, "a", "b");
        try
        {
            PrefStore.Use(new FilePrefBackend(nested));
            PrefStore.SetInt("Life", 5);
            PrefStore.SetString("DateOfExit", "2024-01-02");
            PrefStore.FlushIfDirty();
        }
        finally
        {
            // PrefStore is static, so without this later tests would go on using a backend whose
            // folder Dispose has deleted.
            PrefStore.Use(new MemoryPrefBackend());
        }

        var reopened = new FilePrefBackend(nested);
        Assert.True(reopened.TryGetInt("Life", out var life) && life == 5);
        Assert.True(reopened.TryGetString("DateOfExit", out var date) && date == "2024-01-02");
    }
}
