/*
 * Checks that problems the preference store meets with its save file appear as on-screen notices.
 * Each file test points PrefStore at a file backend in its own temporary folder, provokes a real
 * failure there and ticks the engine so that the notice is shown. The notice text is then compared
 * with the shipped English term, which the constructor loads first.
 */
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>What the store had to do with the save, or could not do, reaches the screen and not only the log.</summary>
public sealed class StoreIssueNoticesTests : UiFixture, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("beadline-notices-").FullName;

    public StoreIssueNoticesTests() => Assert.True(Localization.Load(Path.Combine(AppContext.BaseDirectory, "Data", "i18n"), "English"));

    /// <summary>
    /// The store is switched to a memory backend before the folder goes, so nothing still writes to
    /// files that are being deleted.
    /// </summary>
    public void Dispose()
    {
        PrefStore.Use(new MemoryPrefBackend());
        Directory.Delete(folder, recursive: true);
    }

    private string Prefs => Path.Combine(folder, FilePrefBackend.FileName);

    /// <summary>
    /// Assert.Single makes this a check as well as a getter: it fails when no notice is up and also
    /// when a second one has appeared.
    /// </summary>
    private static string ShownText() => Assert.Single(NoticeTexts());

    private static List<string> NoticeTexts() =>
        Enumerable.Range(0, Notices.transform.childCount)
            .Select(i => Notices.transform.GetChild(i).gameObject.GetComponentInChildren<Text>()!.text)
            .ToList();

    [Fact]
    public void Every_store_issue_has_its_own_shipped_text()
    {
        var issues = Enum.GetValues<PrefStoreIssue>();
        var terms = issues.Select(StoreIssueNotices.TermOf).ToList();
        Assert.Equal(issues.Length, terms.Distinct().Count());
        Assert.All(terms, t => Assert.True(Localization.HasTerm(t), t));
    }

    [Fact]
    public void A_save_restored_from_its_backup_is_told_on_screen_long_enough_to_read()
    {
        // The backup is whole while the main save is JSON cut off in the middle, so loading has to
        // fall back to the backup.
        File.WriteAllText(Prefs + ".bak", "{\"ints\":{\"LevelStar_1\":3}}");
        File.WriteAllText(Prefs, "{\"ints\":{\"LevelSt");

        PrefStore.Use(new FilePrefBackend(folder));
        EngineLoop.Tick();

        Assert.Equal(Localization.Get("Notify_Save_Restored"), ShownText());
        // Looks half a second before the display time ends, when the notice must still be up, and
        // then half a second after it.
        RunFor(StoreIssueNotices.Seconds - 0.5f);
        Assert.Equal(1, Notices.Count);
        RunFor(1f);
        Assert.Equal(0, Notices.Count);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_screen_once()
    {
        PrefStore.Use(new FilePrefBackend(folder));
        // Nothing can be written where a folder stands in the way, whoever the user is.
        Directory.CreateDirectory(Prefs + ".tmp");

        PrefStore.SetInt("LevelStar_1", 3);
        EngineLoop.Tick(); // the end-of-frame flush fails
        EngineLoop.Tick();
        // A second change brings another flush that cannot succeed either, yet ShownText below
        // accepts just one notice.
        PrefStore.SetInt("LevelStar_2", 2);
        RunFor(0.5f);

        Assert.Equal(Localization.Get("Notify_Save_Failed"), ShownText());
        Assert.True(PrefStore.Backend.IsDirty, "the changes wait for a write that works");
    }
}
