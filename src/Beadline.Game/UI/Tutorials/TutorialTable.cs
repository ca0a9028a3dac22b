using Beadline.Boot;
using Beadline.Engine.Content;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The rows of "tutorial_kestra": the copy shipped as the resource "Config/tutorial_kestra" when
/// there is one, else the config pack's table.
/// </summary>
public static class TutorialTable
{
    /// <summary>The resource copy's rows; empty when the build has none.</summary>
    public static List<TutorialConfig> FromResource()
    {
        ConfigResources.Register();
        return ConfigTable.Parse<TutorialConfig>(Resources.Load<TextAsset>(ConfigTable.TutorialResource)?.text, ConfigTable.TutorialResource);
    }

    /// <summary>The config pack's rows.</summary>
    public static List<TutorialConfig> FromPack() => ConfigTable.Load<TutorialConfig>(ConfigTable.Tutorial);

    /// <summary>The first row of <paramref name="level"/>, or null.</summary>
    public static TutorialConfig? ForLevel(IReadOnlyList<TutorialConfig> rows, int level)
    {
        foreach (var row in rows)
            if (row.level == level) return row;
        return null;
    }
}
