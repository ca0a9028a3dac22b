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
        Register(LevelChestManager.ChestTemplate, PathChest);
        Register(LevelChestAnimation, () => ChestLook.Build("LevelChestAnimation"));
    }

    /// <summary>Share of the full chest's size the path chest stands at: beside a level button it is a small reward waiting on the road.</summary>
    public const float PathChestSize = 0.38f;

    // The path chest: the idling chest, drawn small inside a holder the map places and scales.
    private static GameObject PathChest()
    {
        var root = GameObject.CreateTemplate("LevelChestItem", ui: true);
        var look = ChestLook.AddTo(root.transform, "Look", System.Numerics.Vector2.Zero).transform;
        look.localScale = new System.Numerics.Vector3(PathChestSize, PathChestSize, 1f);
        return root;
    }

    private static void Register(string path, Func<GameObject> build)
    {
        if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
    }
}
