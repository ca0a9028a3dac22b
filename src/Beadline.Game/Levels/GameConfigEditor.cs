namespace Beadline.Levels;

/// <summary>The level scene's tuning asset; the game manager takes <see cref="config"/> by reference.</summary>
public class GameConfigEditor
{
    public GameConfig config = new();

    /// <summary>The asset as the level scene ships it.</summary>
    public static GameConfigEditor CreateSceneAsset() => new() { config = GameConfig.CreateSceneAsset() };
}
