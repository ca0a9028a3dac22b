/*
 * Ties the game's layer names to the engine's draw order, where a lower index is drawn further
 * back. The empty warning log at the end shows that the lookups raised no complaint about a name.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Game.Tests.Core;

public class GameLayersTests
{
    [Fact]
    public void TheEngineDrawsInTheGamesLayerOrderWithTheEffectBackLayerJustBehindTheBalls()
    {
        var log = EngineContext.Reset();
        Assert.Equal(["Background", "Default", "BattleEffectBack", "Battle", "Effect", "UI"], SortingLayers.Names);
        Assert.Equal(SortingLayers.IndexOf(GameLayers.Battle) - 1, SortingLayers.IndexOf(GameLayers.BattleEffectBack));
        Assert.True(SortingLayers.Default < SortingLayers.IndexOf(GameLayers.BattleEffectBack));
        Assert.Equal(SortingLayers.Count - 1, SortingLayers.UI);
        Assert.Empty(log.Warnings);
    }
}
