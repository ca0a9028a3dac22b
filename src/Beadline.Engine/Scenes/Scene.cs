namespace Beadline.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> rootTransforms = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    /// <summary>True while the scene's builder has steps left: its behaviours wait to start.</summary>
    public bool isBuilding { get; internal set; }

    public int rootCount => rootTransforms.Count;

    public GameObject[] GetRootGameObjects()
    {
        var result = new GameObject[rootTransforms.Count];
        for (int i = 0; i < result.Length; i++) result[i] = rootTransforms[i].gameObject;
        return result;
    }

    public override string ToString() => name;
}
