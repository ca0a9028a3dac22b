/*
 * Checks which objects reach the world draw list and in what order. RenderFixture defines the
 * test's sorting layers and resets the engine, SpriteObject builds sprites whose textures bear
 * their names, and DrawnOrder collects the list and joins those names, so an expected order is
 * just a string. Items sort by layer, then sorting order, then z, and hierarchy order settles
 * ties.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Tests.Rendering.RenderFixture;

namespace Beadline.Engine.Tests.Rendering;

public class DrawOrderTests
{
    private readonly Engine.Services.LogCapture log;
    private readonly DrawList list = new();

    public DrawOrderTests() => log = ResetWithTestLayers();

    [Fact]
    public void Sorting_layers_are_the_defined_ones_in_order_and_an_empty_name_means_default()
    {
        Assert.Equal(TestLayers, SortingLayers.Names);
        // These are positions in TestLayers: Back is 0, Default 1 and UI 5.
        Assert.Equal((1, 5), (SortingLayers.Default, SortingLayers.UI));
        Assert.Equal(SortingLayers.Default, SortingLayers.IndexOf(null));
        Assert.Equal(SortingLayers.Default, SortingLayers.IndexOf(""));
        // A new canvas starts on the UI layer without being told to.
        Assert.Equal(SortingLayers.UI, new GameObject("c").AddComponent<Engine.UI.Canvas>().sortingLayerID);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("Back Default Back UI")]   // a name twice
    [InlineData("Back Front UI")]          // no Default
    [InlineData("Default Front")]          // no UI
    [InlineData("Default  UI")]            // an empty name
    public void A_layer_list_without_the_engines_own_layers_or_with_a_name_twice_is_refused_and_changes_nothing(string names)
    {
        // Splitting "Default  UI" at its two spaces yields an empty middle entry, which is how
        // that case gets its empty name. ThrowsAny also accepts types derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => SortingLayers.Define(names.Split(' ')));
        // The list is checked before it is stored, so a refused call leaves the constructor's
        // layers in force.
        Assert.Equal(TestLayers, SortingLayers.Names);
    }

    [Fact]
    public void Unknown_layer_name_means_default_and_is_reported_once()
    {
        var r = SpriteObject("a", "Foreground");
        // SpriteObject has already set this name once, so the second assignment shows that the
        // warning is not repeated.
        r.sortingLayerName = "Foreground";
        Assert.Equal("Default", r.sortingLayerName);
        Assert.Equal(SortingLayers.Default, r.sortingLayerID);
        Assert.Single(log.Warnings, w => w.Contains("Foreground"));
    }

    // Each object is name:layer:order:z, created in the order given (that is also hierarchy order).
    [Theory]
    [InlineData("a:Over:0:0 b:Default:0:0", "b a")]                            // layer beats creation order
    [InlineData("a:Front:-100:0 b:Over:100:0", "b a")]                         // layer beats sorting order
    [InlineData("a:Over:0:0 b:Under:50:0", "b a")]                             // an earlier layer stays behind
    [InlineData("a:Default:2:0 b:Default:-1:0 c:Default:0:0", "b c a")]        // then sorting order
    [InlineData("a:Default:0:-5 b:Default:0:20 c:Default:0:19.8", "b c a")]    // then z, larger (farther) first
    [InlineData("a:Default:1:-5 b:Default:0:-50", "b a")]                      // order beats z
    [InlineData("a:Default:0:1 b:Default:0:1 c:Default:0:1", "a b c")]         // ties keep hierarchy order
    [InlineData("a:UI:0:0 b:Back:0:0 c:Default:0:0", "b c a")]
    public void World_list_is_sorted_by_layer_then_order_then_z_then_hierarchy(string objects, string expected)
    {
        foreach (var spec in objects.Split(' '))
        {
            var f = spec.Split(':');
            // Invariant culture reads "19.8" with a point whatever the machine's regional settings
            // are.
            SpriteObject(f[0], f[1], int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture), float.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, DrawnOrder(list));
    }

    [Fact]
    public void Children_follow_their_parent_and_siblings_keep_their_order()
    {
        var parent = SpriteObject("p");
        SpriteObject("c2", parent: parent.transform);
        // c1 is created after c2 and then moved to the front. Layer, order and z are equal for all
        // four sprites, so only the hierarchy can give p c1 c2 q: a parent, its children, then the
        // next root.
        SpriteObject("c1", parent: parent.transform).transform.SetAsFirstSibling();
        SpriteObject("q");
        Assert.Equal("p c1 c2 q", DrawnOrder(list));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_live_scene_objects_are_drawn()
    {
        SpriteObject("shown");
        SpriteObject("inactive").gameObject.SetActive(false);
        var parent = SpriteObject("hiddenParent");
        SpriteObject("underHidden", parent: parent.transform);
        parent.gameObject.SetActive(false);
        SpriteObject("disabled").enabled = false;
        var destroyed = SpriteObject("destroyed");
        Object.Destroy(destroyed.gameObject);
        // An enabled renderer on an active object still yields no item when it has no sprite.
        SpriteObject("noSprite").sprite = null;
        var template = GameObject.CreateTemplate("template");
        template.AddComponent<SpriteRenderer>().sprite = SpriteOf("template");
        var persistent = SpriteObject("persistent");
        Object.DontDestroyOnLoad(persistent.gameObject);

        EngineLoop.Tick();
        // The persistent object was created last and ties with "shown" on layer, order and z, yet
        // comes first: persistent objects precede the scene's in hierarchy order.
        Assert.Equal("persistent shown", DrawnOrder(list));
        Assert.False(parent.isVisible);
        Assert.True(persistent.isVisible);
    }

    [Fact]
    public void Collect_reuses_the_list_and_sprites_carry_world_matrix_and_z()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1f, 2f, 3f);
        var r = SpriteObject("s", parent: parent.transform);
        // Replaces the world position SpriteObject gave it. Under the parent at z = 3 the world z
        // becomes 16.8 + 3 = 19.8, the value the item must carry for sorting.
        r.transform.localPosition = new Vector3(0.5f, 0f, 16.8f);

        WorldRenderer.Collect(list);
        // A second call must refill the list, not add to it; otherwise the count would be 2.
        WorldRenderer.Collect(list);
        Assert.Equal(1, list.Count);
        var item = list[0];
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        Assert.Equal(19.8f, item.Z, 4);
        Assert.Equal(r.transform.localToWorldMatrix, item.Transform);
        Assert.Equal(SortingLayers.Default, item.SortingLayer);
    }
}
