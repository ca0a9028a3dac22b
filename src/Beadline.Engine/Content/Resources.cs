using Beadline.Engine.Services;

namespace Beadline.Engine.Content;

/// <summary>
/// Game resources by path ("Prefabs/UI/WinPanel", "Textures/Heads/img_touxiang_1", "Config/unlock").
/// Nothing is read from disk here: each path is registered with a factory, built the first time it
/// is loaded and cached from then on. Templates are registered builders that make a template
/// object (<see cref="GameObject.CreateTemplate"/>); <see cref="Object.Instantiate{T}(T)"/> copies
/// the loaded template into the scene. A missing path logs one warning per path and loads null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory of <paramref name="path"/>; it runs once, on first load.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        path = Normalise(path);
        factories[path] = factory;
        cache.Remove(path);
        warned.Remove(path);
    }

    /// <summary>Registers an object that already exists.</summary>
    public static void RegisterInstance(string path, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Register(path, () => value);
    }

    /// <summary>Registers a text resource, loaded as a <see cref="TextAsset"/> named after the last part of the path.</summary>
    public static void RegisterText(string path, string text)
    {
        var normalised = Normalise(path);
        Register(normalised, () => new TextAsset(LastPart(normalised), text));
    }

    /// <summary>
    /// Registers a template: <paramref name="builder"/> makes it with <see cref="GameObject.CreateTemplate"/>
    /// the first time the path is loaded.
    /// </summary>
    public static void RegisterTemplate(string path, Func<GameObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var normalised = Normalise(path);
        Register(normalised, () =>
        {
            var go = builder();
            if (!go.isTemplate) Log.Error($"Template '{normalised}' was built as a scene object; build templates with GameObject.CreateTemplate");
            return go;
        });
    }

    /// <summary>True when something is registered at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => factories.ContainsKey(Normalise(path));

    /// <summary>Removes the registration and the cached object of <paramref name="path"/>.</summary>
    public static bool Unregister(string path)
    {
        path = Normalise(path);
        cache.Remove(path);
        return factories.Remove(path);
    }

    /// <summary>
    /// The object at <paramref name="path"/> as a <typeparamref name="T"/>, or null (with one warning
    /// per path) when there is none or it is of another type. For a template, asking for a component
    /// type gives that component of the template's root.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        path = Normalise(path);
        var obj = Get(path, warnMissing: true);
        if (obj is null) return null;
        var result = As<T>(obj);
        if (result is null && warned.Add(path))
            Log.Warning($"Resource '{path}' is a {obj.GetType().Name}, not a {typeof(T).Name}");
        return result;
    }

    /// <summary>The object at <paramref name="path"/> whatever its type, or null.</summary>
    public static object? Load(string path) => Get(Normalise(path), warnMissing: true);

    /// <summary>Every resource of type <typeparamref name="T"/> under <paramref name="folderPrefix"/> ("Textures/Heads"), in path order.</summary>
    public static T[] LoadAll<T>(string folderPrefix) where T : class
    {
        var folder = Normalise(folderPrefix);
        var prefix = folder.Length == 0 ? string.Empty : folder + "/";
        var paths = factories.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        var result = new List<T>(paths.Count);
        foreach (var p in paths)
        {
            var obj = Get(p, warnMissing: false);
            if (obj is not null && As<T>(obj) is { } t) result.Add(t);
        }
        return result.ToArray();
    }

    /// <summary>Forgets every registration, cached object and warning (fresh engine context).</summary>
    public static void Reset()
    {
        factories.Clear();
        cache.Clear();
        warned.Clear();
    }

    private static object? Get(string path, bool warnMissing)
    {
        if (cache.TryGetValue(path, out var cached))
        {
            if (cached is not Object o || !o.IsDestroyed()) return cached;
            cache.Remove(path);   // a destroyed template is built again
        }
        if (!factories.TryGetValue(path, out var factory))
        {
            if (warnMissing && warned.Add(path)) Log.Warning($"Resource not found: {path}");
            return null;
        }
        object? built;
        try
        {
            built = factory();
        }
        catch (Exception e)
        {
            if (warned.Add(path)) Log.Error($"Resource '{path}' failed to build: {e}");
            return null;
        }
        if (built is null)
        {
            if (warned.Add(path)) Log.Warning($"Resource not found: {path}");
            return null;
        }
        cache[path] = built;
        return built;
    }

    private static T? As<T>(object obj) where T : class
    {
        if (obj is T t) return t;
        if (obj is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }

    private static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').Trim('/');
    }

    private static string LastPart(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
