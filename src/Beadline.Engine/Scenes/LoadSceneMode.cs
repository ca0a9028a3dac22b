namespace Beadline.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene (persistent objects stay) and loads the new one.</summary>
    Single = 0,

    /// <summary>Loads the new scene beside the loaded ones.</summary>
    Additive = 1,
}
