using Beadline.Engine.Services;

namespace Beadline.Engine.Scenes;

/// <summary>
/// Loads scenes by name through registered builders. Loads and unloads asked for during a frame
/// take effect at the start of the next frame (as component engines do); background loads advance
/// one step per frame, and a scene whose builder has several steps is then built a step per frame
/// (loaded at once it is built in one go). Objects marked persistent live in a scene of their own that is never unloaded.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>Frames a background load takes before it is ready (progress 0.9).</summary>
    public const int BackgroundLoadFrames = 3;

    private static readonly Dictionary<string, Func<Scene, IEnumerable<string>>> builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> loaded = new();
    private static readonly List<(string Name, LoadSceneMode Mode)> pendingLoads = new();
    private static readonly List<string> pendingUnloads = new();
    private static readonly List<AsyncOperation> backgroundLoads = new();
    private static Scene persistent = new(PersistentSceneName);
    private static Scene? active;
    private static Scene? building;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCount => loaded.Count;

    /// <summary>True while a scene loaded in the background still has build steps left.</summary>
    public static bool isBuilding { get; private set; }

    /// <summary>"Scene: step" of the build step run at the start of this frame, or null when none ran.</summary>
    public static string? frameBuildStep { get; private set; }

    public static Scene GetActiveScene() => active ?? EnsureDefaultScene();

    public static Scene? GetSceneByName(string name) => loaded.Find(s => s.name == name);

    public static Scene GetSceneAt(int index) => loaded[index];

    internal static Scene PersistentScene => persistent;

    /// <summary>Registers the builder that fills a scene of this name with its objects.</summary>
    public static void RegisterBuilder(string sceneName, Action<Scene> builder) => builders[sceneName] = s => AllAtOnce(builder, s);

    /// <summary>
    /// Registers a builder made of steps: each element it yields names the step that follows. A
    /// background load runs one step per frame; a load at once runs them all.
    /// </summary>
    public static void RegisterSteps(string sceneName, Func<Scene, IEnumerable<string>> steps) => builders[sceneName] = steps;

    private static IEnumerable<string> AllAtOnce(Action<Scene> builder, Scene scene)
    {
        yield return "build";
        builder(scene);
    }

    public static bool HasBuilder(string sceneName) => builders.ContainsKey(sceneName);

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' cannot be loaded: no such scene");
            return;
        }
        pendingLoads.Add((sceneName, mode));
    }

    public static void LoadSceneAdditive(string sceneName) => LoadScene(sceneName, LoadSceneMode.Additive);

    public static AsyncOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' cannot be loaded: no such scene");
            return null;
        }
        var op = new AsyncOperation(sceneName, mode, BackgroundLoadFrames);
        backgroundLoads.Add(op);
        return op;
    }

    public static void UnloadScene(string sceneName) => pendingUnloads.Add(sceneName);

    /// <summary>Moves a root object into another loaded scene, so it goes when that scene is unloaded.</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (!scene.isLoaded || go.transform.parent is not null || ReferenceEquals(go.sceneRef, scene)) return;
        RemoveRoot(go);
        go.sceneRef = scene;
        scene.rootTransforms.Add(go.transform);
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || ReferenceEquals(scene, persistent)) return false;
        active = scene;
        return true;
    }

    /// <summary>
    /// Runs loads and unloads asked for since the last frame, and steps background loads; true
    /// when a scene has replaced all the others.
    /// </summary>
    internal static bool ProcessPending()
    {
        bool replaced = false;
        frameBuildStep = null;
        if (pendingUnloads.Count > 0)
        {
            var names = pendingUnloads.ToArray();
            pendingUnloads.Clear();
            foreach (var n in names) UnloadNow(n);
        }
        if (pendingLoads.Count > 0)
        {
            var loads = pendingLoads.ToArray();
            pendingLoads.Clear();
            foreach (var (n, m) in loads)
            {
                LoadNow(n, m);
                replaced |= m == LoadSceneMode.Single;
            }
        }
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.progress = 0.9f * (BackgroundLoadFrames - op.FramesLeft) / BackgroundLoadFrames;
                continue;
            }
            op.progress = 0.9f;
            if (!op.allowSceneActivation) continue;
            if (op.build is null)
            {
                op.build = BeginLoad(op.SceneName, op.Mode);
                replaced |= op.Mode == LoadSceneMode.Single;
            }
            if (!op.build.Scene.isLoaded)
            {
                // Unloaded while it was being built: the load ends there.
                backgroundLoads.RemoveAt(i--);
                continue;
            }
            bool last = RunStep(op.build);
            frameBuildStep = op.build.Scene.name + ": " + op.build.LastStep;
            if (!last) continue;
            backgroundLoads.RemoveAt(i--);
            EndLoad(op.build.Scene, op.Mode);
            op.Complete();
        }
        isBuilding = backgroundLoads.Exists(o => o.build is { Finished: false });
        return replaced;
    }

    private static void LoadNow(string sceneName, LoadSceneMode mode)
    {
        var build = BeginLoad(sceneName, mode);
        while (!RunStep(build))
        {
        }
        frameBuildStep = sceneName + ": " + (build.StepsDone > 1 ? "all steps" : build.LastStep);
        EndLoad(build.Scene, mode);
    }

    private static SceneBuild BeginLoad(string sceneName, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) UnloadNow(s.name);
        }
        var scene = new Scene(sceneName);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || active is null) active = scene;
        return new SceneBuild(scene, builders[sceneName](scene));
    }

    // One step with the scene as the home of the objects it makes; true when it was the last.
    private static bool RunStep(SceneBuild build)
    {
        var previousBuilding = building;
        building = build.Scene;
        try
        {
            return build.Step();
        }
        finally
        {
            building = previousBuilding;
        }
    }

    private static void EndLoad(Scene scene, LoadSceneMode mode)
    {
        Log.Info($"Scene loaded: {scene.name} ({mode})");
        sceneLoaded?.Invoke(scene, mode);
    }

    private static void UnloadNow(string sceneName)
    {
        var scene = GetSceneByName(sceneName);
        if (scene is null) return;
        foreach (var root in scene.rootTransforms.ToArray()) ObjectLifecycle.DestroyNow(root.gameObject);
        scene.isLoaded = false;
        scene.isBuilding = false;
        loaded.Remove(scene);
        if (ReferenceEquals(active, scene)) active = loaded.Count > 0 ? loaded[^1] : null;
        sceneUnloaded?.Invoke(scene);
    }

    private static Scene EnsureDefaultScene()
    {
        var scene = new Scene("Untitled");
        loaded.Add(scene);
        active = scene;
        return scene;
    }

    internal static void AddRoot(GameObject go, Scene? preferred = null)
    {
        var scene = building ?? preferred ?? GetActiveScene();
        if (!scene.isLoaded) scene = GetActiveScene();
        go.sceneRef = scene;
        scene.rootTransforms.Add(go.transform);
    }

    internal static void RemoveRoot(GameObject go)
    {
        go.sceneRef?.rootTransforms.Remove(go.transform);
    }

    internal static void MoveToPersistent(GameObject rootObject)
    {
        if (rootObject.isTemplate || ReferenceEquals(rootObject.sceneRef, persistent)) return;
        RemoveRoot(rootObject);
        rootObject.sceneRef = persistent;
        persistent.rootTransforms.Add(rootObject.transform);
    }

    /// <summary>Every scene whose objects are live, the persistent one first.</summary>
    internal static IEnumerable<Scene> AllScenes()
    {
        yield return persistent;
        for (int i = 0; i < loaded.Count; i++) yield return loaded[i];
    }

    internal static GameObject? FindByPath(string path)
    {
        bool rooted = path.StartsWith('/');
        if (rooted) path = path[1..];
        int slash = path.IndexOf('/');
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.rootTransforms)
            {
                if (slash >= 0 || rooted)
                {
                    string first = slash >= 0 ? path[..slash] : path;
                    if (root.gameObject.name != first || !root.gameObject.activeSelf) continue;
                    var t = slash >= 0 ? root.Find(path[(slash + 1)..]) : root;
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
                else
                {
                    var found = FindByName(root, path);
                    if (found is not null) return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        if (!t.gameObject.activeSelf) return null;
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.children.Count; i++)
        {
            var f = FindByName(t.children[i], name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Destroys everything and forgets every scene (fresh engine context). Builders stay.</summary>
    internal static void Reset(bool keepBuilders)
    {
        foreach (var s in AllScenes().ToArray())
            foreach (var root in s.rootTransforms.ToArray()) ObjectLifecycle.DestroyNow(root.gameObject);
        loaded.Clear();
        pendingLoads.Clear();
        pendingUnloads.Clear();
        backgroundLoads.Clear();
        isBuilding = false;
        frameBuildStep = null;
        persistent = new Scene(PersistentSceneName);
        active = null;
        building = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        if (!keepBuilders) builders.Clear();
    }
}
