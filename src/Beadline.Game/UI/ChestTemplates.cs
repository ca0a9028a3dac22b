using Beadline.Engine;
using Beadline.Engine.Content;

namespace Beadline.UI;

/// <summary>
/// Registers the chest templates of the map: the path chest "Prefabs/LevelChestItem" standing
/// beside a level button, and "Prefabs/LevelChestAnimation", the chest that flies to the centre
/// and opens. Each is built the first time it is loaded.
/// </summary>
public static class ChestTemplates
{
    public const string LevelChestAnimation = "Prefabs/LevelChestAnimation";

    /// <summary>Registers whichever template is not registered yet (a fresh engine context forgets them).</summary>
    public static void EnsureRegistered()
    {
        Register(LevelChestManager.ChestTemplate, () => ChestLook.Build("LevelChestItem"));
        Register(LevelChestAnimation, () => ChestLook.Build("LevelChestAnimation"));
    }

    private static void Register(string path, Func<GameObject> build)
    {
        if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
    }
}
