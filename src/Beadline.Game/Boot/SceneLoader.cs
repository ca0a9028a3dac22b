using System.Collections;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Boot;

/// <summary>
/// Switches into the level scene behind the loading screen: the loading scene goes up over the
/// current one, the scene the player came from is unloaded, and the level is built in the
/// background and let in once it is ready. The loading screen then hands over to it. Lives on a
/// persistent object, because it keeps working after the scene that asked has gone.
/// </summary>
public sealed class SceneLoader : SingletonMonoBehavior<SceneLoader>
{
    /// <summary>How long the loading screen closes over the old scene before it is unloaded.</summary>
    public const float CoverSeconds = 0.75f;

    /// <summary>True once the level scene has been allowed to activate.</summary>
    public bool sceneLoaded;

    private bool loading;

    /// <summary>True from the call of <see cref="LoadScene"/> until the level scene is in.</summary>
    public bool IsLoading => loading;

    protected override void Init() => DontDestroyOnLoad(gameObject);

    /// <summary>Loads the level scene behind the loading screen (whatever <paramref name="name"/> says; the level is the only scene reached this way).</summary>
    public void LoadScene(string name)
    {
        if (loading) return;
        Log.Info("Loading the level (asked for " + name + ")");
        loading = true;
        StartCoroutine(Loading());
    }

    private IEnumerator Loading()
    {
        sceneLoaded = false;
        float begun = Time.realtimeSinceStartup;
        SceneManager.LoadSceneAdditive(SceneNames.Loading);
        // The level's background frames pass while the doors close; it is let in once they are shut.
        var op = SceneManager.LoadSceneAsync(SceneNames.Game, LoadSceneMode.Additive);
        if (op is not null) op.allowSceneActivation = false;
        yield return new WaitForSeconds(CoverSeconds);
        // The first play is recorded here, when the start scene gives way to level 1; a level
        // entered straight from the command line has no start scene and leaves the profile alone.
        if (PrefStore.GetInt(StoreKeys.FirstPlay, 0) == 0 && SceneManager.GetSceneByName(SceneNames.Start) is not null)
            PrefStore.SetInt(StoreKeys.FirstPlay, 1);
        SceneManager.UnloadScene(SceneNames.Start);
        SceneManager.UnloadScene(SceneNames.Hall);
        SceneManager.UnloadScene(SceneNames.Game);
        if (op is null)
        {
            loading = false;
            yield break;
        }
        while (op.progress < 0.9f) yield return null;
        op.allowSceneActivation = true;
        sceneLoaded = true;
        while (!op.isDone) yield return null;
        // Objects the level makes from now on belong to it, not to the loading screen.
        if (SceneManager.GetSceneByName(SceneNames.Game) is { } game) SceneManager.SetActiveScene(game);
        loading = false;
        Log.Info($"Level scene in behind the loading screen after {(Time.realtimeSinceStartup - begun) * 1000f:0} ms");
    }

    /// <summary>The loader, created on a persistent object when none exists yet.</summary>
    public static SceneLoader Create() =>
        get_instance() ?? new GameObject("SceneLoader").AddComponent<SceneLoader>();
}
