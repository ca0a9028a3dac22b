/*
 * Tests the static PrefStore front end against an in-memory backend that counts its flushes.
 * PrefStore.Use installs that backend before each test and a fresh one afterwards, because the
 * store is shared by the whole process and values would otherwise leak into later tests. The tests
 * cover defaults, type replacement, deletion and when a flush reaches the backend.
 */
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Storage;

public sealed class PrefStoreTests : IDisposable
{
    private sealed class CountingBackend : MemoryPrefBackend
    {
        public int Flushes { get; private set; }

        public override void Flush()
        {
            // Counts the call and still runs the base flush, so that apart from the counter this
            // acts as the plain memory backend.
            Flushes++;
            base.Flush();
        }
    }

    private readonly CountingBackend backend = new();

    public PrefStoreTests() => PrefStore.Use(backend);

    public void Dispose() => PrefStore.Use(new MemoryPrefBackend());

    [Fact]
    public void Absent_keys_and_keys_of_another_type_give_the_default()
    {
        Assert.Equal(0, PrefStore.GetInt("none"));
        Assert.Equal(7, PrefStore.GetInt("none", 7));
        Assert.Equal(0f, PrefStore.GetFloat("none"));
        Assert.Equal("", PrefStore.GetString("none"));
        Assert.Equal("d", PrefStore.GetString("none", "d"));

        PrefStore.SetString("k", "12");
        // The text "12" is not parsed as a number: a key answers only to the type it was stored
        // with.
        Assert.Equal(-1, PrefStore.GetInt("k", -1));
        Assert.Equal(-1f, PrefStore.GetFloat("k", -1f));
        Assert.Equal("12", PrefStore.GetString("k", "d"));

        PrefStore.SetInt("k", 3); // a new type replaces the old one
        Assert.Equal("d", PrefStore.GetString("k", "d"));
        Assert.Equal(3, PrefStore.GetInt("k"));
        Assert.Equal(-1f, PrefStore.GetFloat("k", -1f));
    }

    [Fact]
    public void Delete_and_has_key()
    {
        PrefStore.SetInt("a", 1);
        PrefStore.SetFloat("b", 2f);
        PrefStore.SetString("c", null!); // stored as an empty string
        Assert.True(PrefStore.HasKey("c"));
        Assert.Equal("", PrefStore.GetString("c", "d"));

        PrefStore.DeleteKey("a");
        Assert.False(PrefStore.HasKey("a"));
        Assert.True(PrefStore.HasKey("b"));

        PrefStore.DeleteAll();
        Assert.False(PrefStore.HasKey("b") || PrefStore.HasKey("c"));
    }

    [Fact]
    public void The_end_of_frame_flush_runs_only_after_a_change_and_save_always_flushes()
    {
        PrefStore.FlushIfDirty();
        Assert.Equal(0, backend.Flushes);

        PrefStore.SetInt("a", 1);
        PrefStore.FlushIfDirty();
        // The first flush leaves nothing pending, so this second call must not reach the backend
        // and the count stays at 1.
        PrefStore.FlushIfDirty();
        Assert.Equal(1, backend.Flushes);

        PrefStore.DeleteKey("missing"); // nothing changed
        PrefStore.FlushIfDirty();
        Assert.Equal(1, backend.Flushes);

        // Nothing is pending here, yet Save must flush, which takes the count from 1 to 2.
        PrefStore.Save();
        Assert.Equal(2, backend.Flushes);
    }
}
