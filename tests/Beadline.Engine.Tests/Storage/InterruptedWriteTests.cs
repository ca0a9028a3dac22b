using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

/// <summary>
/// A crash is simulated by throwing after each step of a write; a fresh backend must then load
/// exactly the state before the write or exactly the state after it, and the state after it
/// whenever that was complete on disk.
/// </summary>
public sealed class InterruptedWriteTests : IDisposable
{
    private sealed class Crash : Exception
    {
    }

    private static readonly string[] Keys = ["coins", "speed", "name", "moved", "v2only", "v3only"];

    private readonly TempFolder dir = new();
    private readonly LogCapture log = new();

    public InterruptedWriteTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        dir.Dispose();
    }

    /// <summary>Version n of the store: each version changes values, types and the set of keys.</summary>
    private static void Apply(IPrefBackend b, int version)
    {
        b.SetInt("coins", 100 * version);
        b.SetFloat("speed", version + 0.1f);
        b.SetString("name", $"player \"{version}\"\n{new string('x', 200 * version)}");
        if (version % 2 == 0) b.SetInt("moved", version);
        else b.SetString("moved", version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (version == 2) b.SetInt("v2only", 2);
        else b.DeleteKey("v2only");
        if (version == 3) b.SetFloat("v3only", 3.5f);
        else b.DeleteKey("v3only");
    }

    private static string Describe(IPrefBackend b)
    {
        var parts = new List<string>();
        foreach (var k in Keys)
        {
            if (b.TryGetInt(k, out var i)) parts.Add($"{k}=i{i}");
            else if (b.TryGetFloat(k, out var f)) parts.Add($"{k}=f{f:R}");
            else if (b.TryGetString(k, out var s)) parts.Add($"{k}=s{s}");
        }
        return string.Join("|", parts);
    }

    private static string Expected(int version)
    {
        var m = new MemoryPrefBackend();
        if (version > 0) Apply(m, version);
        return Describe(m);
    }

    // The step goes by name because the step type is internal to the engine.
    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var step in Enum.GetNames<PrefWriteStep>())
        {
            // 0: the very first write; 1: a file but no backup yet; 2: file and backup exist.
            for (int earlierWrites = 0; earlierWrites <= 2; earlierWrites++) data.Add(step, earlierWrites);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_crash_at_any_step_leaves_the_old_or_the_new_state(string stepName, int earlierWrites)
    {
        var step = Enum.Parse<PrefWriteStep>(stepName);
        int oldVersion = earlierWrites == 0 ? 0 : earlierWrites == 1 ? 2 : 1;
        var writer = new FilePrefBackend(dir.Path);
        if (earlierWrites == 2)
        {
            Apply(writer, 2);
            writer.Flush();
            Apply(writer, 1);
            writer.Flush();
        }
        else if (earlierWrites == 1)
        {
            Apply(writer, 2);
            writer.Flush();
        }

        Apply(writer, 3);
        writer.AfterWriteStep = s =>
        {
            if (s == step) throw new Crash();
        };
        Assert.Throws<Crash>(() => writer.Flush());

        var reader = new FilePrefBackend(dir.Path);
        string loaded = Describe(reader);
        Assert.True(loaded == Expected(oldVersion) || loaded == Expected(3),
            $"after a crash at {step} the store holds neither the old nor the new state: {loaded}");
        // Once the new content is complete on disk (before or between the renames) it is what loads.
        if (step >= PrefWriteStep.TempFlushed) Assert.Equal(Expected(3), loaded);
        Assert.Empty(log.Errors);
        Assert.False(reader.TryTakeIssue(out _), "recovering the newest complete state loses nothing the player must hear of");

        // The recovered store keeps working: the next write and load are normal.
        Apply(reader, 4);
        reader.Flush();
        Assert.Equal(Expected(4), Describe(new FilePrefBackend(dir.Path)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_complete_temporary_file_is_used_when_nothing_else_is_there()
    {
        var writer = new FilePrefBackend(dir.Path);
        Apply(writer, 3);
        writer.Flush();
        File.Move(dir.File("prefs.json"), dir.File("prefs.json.tmp"));

        var reader = new FilePrefBackend(dir.Path);
        Assert.Equal(Expected(3), Describe(reader));
        Assert.True(reader.IsDirty, "what was recovered is written back to prefs.json at the next flush");
        reader.Flush();
        Assert.True(File.Exists(dir.File("prefs.json")));
    }
}
