/*
 * Loads both fonts from the test's output folder, then gathers the fixed texts and the values of
 * every JSON file in Data/i18n, each with a note of where it came from. Every character is looked
 * up in both fonts. Those found in neither are collected and reported together, so one run lists
 * all the gaps.
 */
using System.Text.Json;
using Beadline.Desktop.Rendering;
using StbTrueTypeSharp;

namespace Beadline.Desktop.Tests;

/// <summary>Every character the game can show has a glyph in one of the bundled fonts.</summary>
public class FontCoverageTests
{
    // Texts shown as they stand rather than looked up, and the characters of numbers and counters.
    private const string FixedTexts = "无限生命 +15 0123456789 -x:/%";

    [Fact]
    public void BundledFontsDrawEveryLocalisedAndFixedText()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var faces = new[] { FontLibrary.LatinFile, FontLibrary.CjkFile }
            .Select(f => StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(fonts, f)), 0))
            .ToArray();
        Assert.All(faces, Assert.NotNull);

        var texts = new List<(string Where, string Text)> { ("fixed texts", FixedTexts) };
        var languages = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "i18n"), "*.json");
        // Without this, a missing set of language files would leave only the fixed texts to check
        // and the test would still pass.
        Assert.NotEmpty(languages);
        foreach (string file in languages)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var term in json.RootElement.EnumerateObject())
                texts.Add(($"{Path.GetFileName(file)} \"{term.Name}\"", term.Value.GetString() ?? ""));
        }

        var missing = new List<string>();
        foreach (var (where, text) in texts)
        {
            // Advances by whole characters: one outside the basic plane, such as U+20000, takes
            // two chars and must be looked up as a single code.
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                int code = char.ConvertToUtf32(text, i);
                // Glyph index 0 is the font's "missing glyph" entry, so only a nonzero index
                // counts. One font having the character is enough, and white space needs no glyph.
                if (char.IsWhiteSpace(text, i) || faces.Any(f => StbTrueType.stbtt_FindGlyphIndex(f, code) != 0)) continue;
                missing.Add($"U+{code:X4} '{char.ConvertFromUtf32(code)}' in {where}");
            }
        }
        Assert.True(missing.Count == 0, "no glyph for:\n" + string.Join("\n", missing.Distinct()));
    }
}
