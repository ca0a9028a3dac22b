namespace Beadline.Game.Tests.Layers;

/// <summary>
/// The layers only reach down: a lower namespace never refers to one above it, so no two
/// namespaces depend on each other. Each row is a direction that must stay empty.
/// </summary>
public class NamespaceDirectionTests
{
    public static TheoryData<string, string> Forbidden => new()
    {
        // The vocabulary knows nothing of the profile built on it.
        { "Core", "Profile" },
        // Play runs headless: the panels, the HUD and the notices are reached through interfaces.
        { "Play", "UI" },
        // The scene builders put a level together; the level does not know how it was built.
        { "Play", "Scenes" },
        // The scene builders compose the UI; the UI does not know how its scene was built.
        { "UI", "Scenes" },
        // Start-up runs inside scenes the builders made, by their names only.
        { "Boot", "Scenes" },
        // The level loader reads through the asset manager; the assets and tables know nothing of levels.
        { "Boot", "Levels" },
        // The start screen's play button asks the profile through ILevelEntry and opens panels through PanelHost.
        { "Boot", "Profile" },
        { "Boot", "UI" },
        { "Boot", "Play" },
        // The path layer's touching-run queries read a chain through IBallChain.
        { "Paths", "Chains" },
        // ... and a ball through IPathBall, so the queries and Line hand out the chain's own ball type.
        { "Paths", "Balls" },
        // The platform bridge serves every layer above it; the simulated plug-in draws through IAdvertScreen.
        { "Platform", "UI" },
        { "Platform", "Scenes" },
        { "Platform", "Play" },
        { "Platform", "Profile" },
        // The chains reach the level run through ChainRun, the scene singleton the game manager derives from.
        { "Chains", "Play" },
        // The balls, the shooter and the boosters reach the level run through BallRun, and the tutorials through TutorialManager.
        { "Balls", "Play" },
        { "Boosters", "Play" },
        // The shooter starts a booster object through IShooterBooster and tells the bar through BoosterPanel (Core).
        { "Balls", "Boosters" },
        // A ball reaches its chain, and the shot's hit test and the shooter the chains, through IChainControl.
        { "Balls", "Chains" },
        // The bosses and the creatures reach the level run through CreatureRun.
        { "Bosses", "Play" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void ALowerLayerNeverReachesUp(string lower, string upper)
    {
        var found = NamespaceScan.References(lower, upper);
        Assert.True(found.Count == 0, "Beadline." + lower + " refers to Beadline." + upper + " at " + string.Join(", ", found));
    }

    public static TheoryData<string> AboveCore => new(NamespaceScan.GameNamespaces.Where(n => n != "Core"));

    [Theory]
    [MemberData(nameof(AboveCore))]
    public void CoreIsTheBottomAndRefersToNoOtherGameNamespace(string upper)
    {
        var found = NamespaceScan.References("Core", upper);
        Assert.True(found.Count == 0, "Beadline.Core refers to Beadline." + upper + " at " + string.Join(", ", found));
    }

    [Fact]
    public void NoTwoNamespacesReferToEachOther()
    {
        var names = NamespaceScan.GameNamespaces;
        var refers = names.ToDictionary(n => n, NamespaceScan.ReferencedNamespaces);
        var twoWay = names.SelectMany(a => refers[a].Where(b => string.CompareOrdinal(a, b) < 0 && refers[b].Contains(a)).Select(b => a + "<->" + b)).ToList();
        Assert.True(twoWay.Count == 0, "two-way: " + string.Join(", ", twoWay));
    }

    // The scan itself must see references, or the rows above would pass for nothing.
    [Theory]
    [InlineData("using Beadline.Profile;\nclass A { }", "Profile", new[] { 1 })]
    [InlineData("using static Beadline.Profile.StoreKeys;", "Profile", new[] { 1 })]
    [InlineData("using K = Beadline.Profile.User;", "Profile", new[] { 1 })]
    [InlineData("class A {\n  int x = Beadline.UI.GameUI.Count;\n}", "UI", new[] { 2 })]
    [InlineData("class A {\n\n  void F() => UI.GameUI.LoadMap();\n}", "UI", new[] { 3 })]
    [InlineData("class A { Engine.UI.Image? i; }", "UI", new int[0])]
    [InlineData("// using Beadline.Profile;\n/* Profile.User */ class A { string s = \"Profile.User\"; }", "Profile", new int[0])]
    [InlineData("using Beadline.Core;\nclass A { }", "Profile", new int[0])]
    public void TheScanFindsEveryFormOfReference(string source, string target, int[] lines)
    {
        Assert.Equal(lines, NamespaceScan.ReferenceLines(source, target));
    }

    [Fact]
    public void TheScanSeesTheSourcesThemselves()
    {
        // The score bar is built by the scenes: a real, allowed downward reference.
        Assert.NotEmpty(NamespaceScan.References("Scenes", "Play"));
    }
}
