using Beadline.Engine.Scenes;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Notices, once a frame, whether a scene loaded at the last look is loaded no more (the start
/// screen replaced by the map, the map unloaded behind the loading screen, the level left).
/// </summary>
internal sealed class SceneDepartures
{
    private readonly List<Scene> seen = new();

    /// <summary>True when some scene of the last call has gone since.</summary>
    public bool AnyLeft()
    {
        bool left = false;
        foreach (var scene in seen)
            if (!IsLoaded(scene)) left = true;
        seen.Clear();
        for (int i = 0; i < SceneManager.sceneCount; i++) seen.Add(SceneManager.GetSceneAt(i));
        return left;
    }

    private static bool IsLoaded(Scene scene)
    {
        for (int i = 0; i < SceneManager.sceneCount; i++)
            if (ReferenceEquals(SceneManager.GetSceneAt(i), scene)) return true;
        return false;
    }
}
