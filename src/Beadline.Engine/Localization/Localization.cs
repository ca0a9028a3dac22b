using System.Globalization;
using System.Text.Json;
using Beadline.Engine.Services;

namespace Beadline.Engine.Localization;

/// <summary>
/// Texts shown to the player, looked up by term key. A language is a flat JSON object
/// <c>{"term": "text", …}</c> in <c>&lt;folder&gt;/&lt;language&gt;.json</c>. Texts may hold
/// {0}-style arguments, filled in with the invariant culture. Lookups never throw: a missing term
/// shows the term itself and a broken format shows the raw text, each warned about once per term.
/// </summary>
public static class Localization
{
    private static readonly Dictionary<string, string> terms = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warnedFormat = new(StringComparer.Ordinal);

    private static readonly JsonDocumentOptions jsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The language last loaded with <see cref="Load"/>; empty before any.</summary>
    public static string CurrentLanguage { get; private set; } = string.Empty;

    /// <summary>Number of known terms.</summary>
    public static int Count => terms.Count;

    /// <summary>The file that holds <paramref name="language"/> in <paramref name="folder"/>.</summary>
    public static string LanguagePath(string folder, string language) =>
        System.IO.Path.Combine(folder, language + ".json");

    /// <summary>True when <paramref name="folder"/> has a file for <paramref name="language"/>.</summary>
    public static bool HasLanguage(string folder, string language) =>
        IsPlainName(language) && File.Exists(LanguagePath(folder, language));

    /// <summary>
    /// Replaces the terms with those of <c>&lt;folder&gt;/&lt;language&gt;.json</c> and makes it the
    /// current language. On a missing or unreadable file an error is logged, the previous terms
    /// and language stay, and false is returned.
    /// </summary>
    public static bool Load(string folder, string language)
    {
        if (!IsPlainName(language))
        {
            Log.Error($"Localization: '{language}' is not a language name");
            return false;
        }
        string path = LanguagePath(folder, language);
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), jsonOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Fail(path, "the top level is not an object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    return Fail(path, $"the value of \"{entry.Name}\" is not a string");
                loaded[entry.Name] = entry.Value.GetString()!;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Fail(path, e.Message);
        }

        terms.Clear();
        foreach (var (term, text) in loaded) terms[term] = text;
        warnedMissing.Clear();
        warnedFormat.Clear();
        CurrentLanguage = language;
        Log.Info($"Localization: loaded {terms.Count} terms of {language}");
        return true;
    }

    /// <summary>True when <paramref name="term"/> has a text.</summary>
    public static bool HasTerm(string term) => terms.ContainsKey(term);

    /// <summary>
    /// The text of <paramref name="term"/> with <paramref name="args"/> substituted for {0}, {1} …
    /// (no arguments: the text as it is, braces included). A missing term gives the term itself.
    /// </summary>
    public static string Get(string term, params object?[]? args)
    {
        if (!terms.TryGetValue(term, out var text))
        {
            if (warnedMissing.Add(term)) Log.Warning($"Localization: missing term '{term}'");
            return term;
        }
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            if (warnedFormat.Add(term)) Log.Warning($"Localization: term '{term}' has a bad format: \"{text}\"");
            return text;
        }
    }

    /// <summary>Sets the text of one term (tests and tools).</summary>
    public static void Set(string term, string text) => terms[term] = text;

    /// <summary>Adds or replaces the given terms, keeping the others.</summary>
    public static void AddTerms(IDictionary<string, string> more)
    {
        foreach (var (term, text) in more) terms[term] = text;
    }

    /// <summary>Forgets every term, the current language and which warnings were given.</summary>
    public static void Reset()
    {
        terms.Clear();
        warnedMissing.Clear();
        warnedFormat.Clear();
        CurrentLanguage = string.Empty;
    }

    private static bool Fail(string path, string reason)
    {
        Log.Error($"Localization: could not read '{path}': {reason}");
        return false;
    }

    // A language name is a file name, never a path.
    private static bool IsPlainName(string language) =>
        !string.IsNullOrWhiteSpace(language)
        && language.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) < 0
        && language.IndexOfAny(['/', '\\']) < 0
        && language != "." && language != "..";
}
