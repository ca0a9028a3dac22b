namespace Beadline.Engine.Scenes;

/// <summary>
/// A scene load running in the background. Progress climbs to 0.9 while loading; with
/// <see cref="allowSceneActivation"/> false it stays there until allowed, then the scene is built,
/// progress becomes 1 and <see cref="completed"/> is raised.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode, int framesToLoad)
    {
        SceneName = sceneName;
        Mode = mode;
        FramesLeft = framesToLoad;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    internal int FramesLeft { get; set; }
    internal int FramesTotal => Math.Max(1, FramesLeft);

    /// <summary>The scene's build once activation is allowed; it runs a step per frame.</summary>
    internal SceneBuild? build;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
