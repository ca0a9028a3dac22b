using System.Text.RegularExpressions;

namespace Beadline.Game.Tests.Layers;

/// <summary>
/// Reads the game's sources folder by folder and names the game namespaces each folder's code
/// refers to: by a using line (plain, static or alias) or by a qualified name in code, either
/// from the root (Beadline.UI.GameUI) or relative to it (UI.GameUI). Comments are not code.
/// </summary>
internal static partial class NamespaceScan
{
    /// <summary>The game's namespaces below Beadline, as the folders of the game project name them.</summary>
    public static readonly string[] GameNamespaces =
    {
        "Core", "Levels", "Paths", "Chains", "Balls", "Play", "Boosters", "Bosses", "Profile", "UI", "Boot",
        "Platform", "Scenes", "Art", "Audio",
    };

    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?Beadline\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?(?:Beadline\.)?(\w+)\.[A-Z]\w*")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex("\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex StringLiteral();

    /// <summary>The game project's source folder, found from the test's output folder.</summary>
    public static string GameSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Beadline.Game");
            if (File.Exists(Path.Combine(dir.FullName, "Beadline.slnx")) && Directory.Exists(game)) return game;
        }
        throw new DirectoryNotFoundException("no Beadline.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Each place in <paramref name="folder"/> (and below) that refers to namespace <paramref name="target"/>: "file:line".</summary>
    public static List<string> References(string folder, string target)
    {
        var root = GameSourceRoot();
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (IsBuildOutput(root, file)) continue;
            foreach (var line in ReferenceLines(File.ReadAllText(file), target))
                found.Add(Path.GetRelativePath(root, file) + ":" + line);
        }
        return found;
    }

    /// <summary>The other game namespaces that the code in <paramref name="folder"/> (and below) refers to.</summary>
    public static HashSet<string> ReferencedNamespaces(string folder)
    {
        var root = GameSourceRoot();
        var sources = Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(root, f)).Select(File.ReadAllText).ToList();
        return GameNamespaces.Where(t => t != folder && sources.Any(src => ReferenceLines(src, t).Any())).ToHashSet();
    }

    /// <summary>Lines (1-based) of <paramref name="source"/> whose code refers to namespace <paramref name="target"/>.</summary>
    public static IEnumerable<int> ReferenceLines(string source, string target)
    {
        // Blank comments and strings out but keep the line breaks, so line numbers hold.
        string code = StringLiteral().Replace(source, m => new string(' ', m.Length));
        code = Comment().Replace(code, m => Regex.Replace(m.Value, "[^\n]", " "));
        var lines = new SortedSet<int>();
        foreach (Match m in UsingLine().Matches(code))
            if (m.Groups[1].Value == target) lines.Add(LineOf(code, m.Index));
        foreach (Match m in QualifiedName().Matches(code))
        {
            if (m.Groups[1].Value != target) continue;
            // Beadline.Engine.UI.Image is the engine's, not the game's UI.
            if (IsInsideEngineName(code, m.Index)) continue;
            lines.Add(LineOf(code, m.Index));
        }
        return lines;
    }

    private static bool IsInsideEngineName(string code, int index) =>
        index >= 7 && code.AsSpan(index - 7, 7).SequenceEqual("Engine.");

    private static int LineOf(string text, int index)
    {
        int line = 1;
        for (int i = 0; i < index; i++) if (text[i] == '\n') line++;
        return line;
    }

    private static bool IsBuildOutput(string root, string file)
    {
        var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
        return rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal);
    }
}
