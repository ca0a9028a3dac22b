using Beadline.Engine.Scenes;
using Beadline.Engine.UI;

namespace Beadline.Engine;

/// <summary>
/// An object in a scene: a name, an active flag, a physics layer, a transform and components.
/// A new game object joins the scene being built (or the active scene) as a root.
/// Template objects (<see cref="isTemplate"/>) sit in no scene; their components never run and
/// <see cref="Object.Instantiate{T}(T)"/> copies them into the scene.
/// </summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelfFlag = true;
    internal Scene? sceneRef;

    public GameObject(string name = "GameObject") : this(name, false, false)
    {
    }

    public GameObject(string name, params Type[] componentTypes) : this(name, false, false)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    private GameObject(string name, bool template, bool rect)
        : this(name, template, rect ? new RectTransform() : new Transform())
    {
    }

    /// <summary>Used by the cloner: wraps an already made transform.</summary>
    internal GameObject(string name, bool template, Transform ownTransform)
    {
        this.name = name;
        isTemplate = template;
        transform = ownTransform;
        transform.AttachTo(this);
        components.Add(transform);
        if (!template) SceneManager.AddRoot(this);
    }

    /// <summary>Creates a UI object whose transform is a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent is not null && parent.gameObject.isTemplate, true);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Creates a template object that lives outside every scene.</summary>
    public static GameObject CreateTemplate(string name, bool ui = false) => new(name, true, ui);

    /// <summary>Creates a child object (plain transform) under <paramref name="parent"/>, keeping local zero.</summary>
    public static GameObject CreateChild(string name, Transform parent)
    {
        var go = new GameObject(name, parent.gameObject.isTemplate, false);
        go.transform.SetParent(parent, false);
        return go;
    }

    public Transform transform { get; }

    public override string name
    {
        get => base.name;
        set
        {
            base.name = value;
            // Child-name paths found under the parent may now lead elsewhere (null while constructing).
            ((Transform?)transform)?.parent?.NoteChildrenChanged();
        }
    }

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Physics layer (see <c>Physics.LayerNames</c>).</summary>
    public int layer { get; set; }

    public string tag { get; set; } = "Untagged";

    public bool isTemplate { get; internal set; }

    public Scene? scene => transform.root.gameObject.sceneRef;

    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfFlag) return false;
            return !isTemplate && !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        if (transform is RectTransform) UIChanges.Note();
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) ObjectLifecycle.HierarchyActiveChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        var c = (Component?)Activator.CreateInstance(type, true) ?? throw new InvalidOperationException($"cannot create {type.Name}");
        return Attach(c);
    }

    private Component Attach(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{name}'");
        c.AttachTo(this);
        components.Add(c);
        if (transform is RectTransform) UIChanges.Note();
        ObjectLifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first search of this object and its children (active ones unless told otherwise).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (!includeInactive && !go.activeSelfFlag) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list.ToArray();
    }

    internal static void CollectInChildren<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeSelfFlag) return;
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is T t && !go.components[i].destroyed) into.Add(t);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) CollectInChildren(children[i].gameObject, into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name or by a path from a root ("Canvas/Win/BtnClose").</summary>
    public static GameObject? Find(string path) => SceneManager.FindByPath(path);
}
