using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// The configuration tables: JSON arrays of records whose keys are the record's field names
/// exactly; a missing key leaves the field at its default.
/// </summary>
public static class ConfigTable
{
    public const string Chest = "chest_kestra";
    public const string Pet = "pet_cn";
    public const string Quest = "quest";
    public const string Tutorial = "tutorial_kestra";
    public const string Unlock = "unlock";

    /// <summary>Every table of the config pack.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { Chest, Pet, Quest, Tutorial, Unlock };

    /// <summary>Resource paths of the tables that also ship as plain resources.</summary>
    public const string TutorialResource = "Config/tutorial_kestra";
    public const string UnlockResource = "Config/unlock";

    /// <summary>
    /// The rows of <paramref name="text"/>; empty when the text is null (nothing to parse) or
    /// unreadable (logged as an error naming <paramref name="tableName"/>).
    /// </summary>
    public static List<T> Parse<T>(string? text, string tableName) where T : class
    {
        if (text is null) return new List<T>();
        if (!LevelJson.TryParse<List<T>>(text, out var rows, out var error))
        {
            Log.Error($"Configuration table \"{tableName}\": {error}");
            return new List<T>();
        }
        if (rows is null) return new List<T>();
        if (rows.Contains(null!))
        {
            Log.Error($"Configuration table \"{tableName}\": a row is null");
            rows.RemoveAll(r => r is null);
        }
        return rows;
    }

    /// <summary>The rows of table <paramref name="tableName"/> from the config pack; empty when the pack or table is missing.</summary>
    public static List<T> Load<T>(string tableName) where T : class =>
        Parse<T>(AssetManager.get_instance()?.GetConfig(tableName), tableName);
}
