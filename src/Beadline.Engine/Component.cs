namespace Beadline.Engine;

/// <summary>A part of a game object. Components without a lifecycle (transforms, colliders) derive from this.</summary>
public abstract class Component : Object
{
    private GameObject? owner;

    // The throw lives in its own method so that this getter, read on every frame by nearly everything, stays small enough to inline.
    public GameObject gameObject => owner ?? NotAttached();

    public Transform transform => gameObject.transform;

    /// <summary>True when attached to a UI element (an object with a rect transform).</summary>
    internal bool onUIElement => owner?.transform is RectTransform;

    public override string name
    {
        get => owner?.name ?? string.Empty;
        set
        {
            if (owner is not null) owner.name = value;
        }
    }

    internal virtual void AttachTo(GameObject go) => owner = go;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Called on the copy after <see cref="Object.Instantiate{T}(T)"/> has copied the fields, so a
    /// component can deep-copy state it must not share with its original (meshes, materials, lists).
    /// </summary>
    protected internal virtual void OnCloned(Component original)
    {
    }
}
