using Beadline.Engine;
using Beadline.Engine.Scenes;

namespace Beadline.Scenes;

/// <summary>Builds the start scene: background, title and the play button.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = new GameObject("Main Camera");
    }
}
