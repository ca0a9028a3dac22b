using System.Numerics;
using Beadline.Engine.Scenes;

namespace Beadline.Engine;

/// <summary>
/// Base of everything the engine owns (game objects and their components). Destruction is
/// deferred to the end of the frame, as component engines do; <see cref="IsDestroyed"/> is the
/// explicit liveness test (equality is never overloaded).
/// </summary>
public abstract class Object
{
    private static int nextInstanceId;
    private string? ownName;

    protected Object() => InstanceId = ++nextInstanceId;

    internal int InstanceId { get; private set; }

    /// <summary>Numbers the objects of a fresh engine context from 1 again.</summary>
    internal static void ResetInstanceIds() => nextInstanceId = 0;

    /// <summary>A field-by-field copy with a new identity, used by the cloner.</summary>
    internal Object CloneShallow()
    {
        var copy = (Object)MemberwiseClone();
        copy.InstanceId = ++nextInstanceId;
        copy.destroyed = false;
        copy.destroyQueued = false;
        return copy;
    }

    /// <summary>Set once the object has really been destroyed (end of the frame it was destroyed in).</summary>
    internal bool destroyed;

    /// <summary>Set when a destroy has been asked for and is waiting for the end of the frame.</summary>
    internal bool destroyQueued;

    public virtual string name
    {
        get => ownName ?? string.Empty;
        set => ownName = value;
    }

    public int GetInstanceID() => InstanceId;

    /// <summary>True once the engine has destroyed the object.</summary>
    public bool IsDestroyed() => destroyed;

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool Exists(Object? obj) => obj is not null && !obj.destroyed;

    /// <summary>
    /// Destroys a game object (with its children and components) or a single component at the end
    /// of the current frame, or after <paramref name="delay"/> seconds of game time.
    /// </summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        EngineLoop.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys at once; for tooling and scene unloads, not for game rules.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.destroyed) return;
        ObjectLifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps a root game object (or a component's root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Clones a game object (or the game object of a component) with all its children.</summary>
    public static T Instantiate<T>(T original) where T : Object =>
        ObjectCloner.Instantiate(original, null, null, null, true);

    public static T Instantiate<T>(T original, Transform? parent) where T : Object =>
        ObjectCloner.Instantiate(original, parent, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : Object =>
        ObjectCloner.Instantiate(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        ObjectCloner.Instantiate(original, null, position, rotation, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object =>
        ObjectCloner.Instantiate(original, parent, position, rotation, true);

    /// <summary>The first live component of type T in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => ObjectRegistry.FindFirst<T>();

    /// <summary>Every live component of type T in loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => ObjectRegistry.FindAll<T>();

    public override string ToString() => $"{name} ({GetType().Name})";
}
