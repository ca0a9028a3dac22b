/*
 * Checks component lookup on an object, down through its children and up through its parents. The
 * first test builds a small tree and changes it step by step, so each assertion depends on the
 * activations, additions and removals before it. The second looks at a single object holding two
 * components of one type.
 */
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tests.Core;

public class ComponentQueryTests
{
    public ComponentQueryTests() => EngineContext.Reset();

    [Fact]
    public void Searches_go_through_the_object_then_its_children_in_order_skipping_inactive_ones_unless_told()
    {
        var root = new GameObject("root");
        var a = GameObject.CreateChild("a", root.transform);
        var a1 = GameObject.CreateChild("a1", a.transform);
        var b = GameObject.CreateChild("b", root.transform);
        var deep = a1.AddComponent<SpriteRenderer>();
        var later = b.AddComponent<SpriteRenderer>();

        Assert.Same(deep, root.GetComponentInChildren<SpriteRenderer>());
        // Asking for the base type finds both. The walk goes depth first, so the renderer two
        // levels down under a comes before the one directly on b.
        Assert.Equal(new[] { deep, later }, root.GetComponentsInChildren<Renderer>());

        // Only a is switched off, yet the renderer on a1 disappears from the search, because an
        // inactive parent makes its whole branch inactive.
        a.SetActive(false);
        Assert.Same(later, root.GetComponentInChildren<SpriteRenderer>());
        Assert.Same(deep, root.GetComponentInChildren<SpriteRenderer>(includeInactive: true));
        Assert.Equal(new[] { later }, root.GetComponentsInChildren<SpriteRenderer>());

        var top = root.AddComponent<SpriteRenderer>();
        Assert.Same(deep, a1.GetComponentInParent<SpriteRenderer>()); // its own comes first
        // Takes effect at once, so the next search needs no tick and climbs past a1 and a to the
        // root.
        Object.DestroyImmediate(deep);
        Assert.Same(top, a1.GetComponentInParent<SpriteRenderer>());
    }

    [Fact]
    public void Own_components_by_type_and_by_base_type()
    {
        var go = new GameObject("go");
        var first = go.AddComponent<SpriteRenderer>();
        var second = (SpriteRenderer)go.AddComponent(typeof(SpriteRenderer));
        Assert.Same(first, go.GetComponent<Renderer>());
        Assert.Same(first, go.GetComponent(typeof(SpriteRenderer)));
        Assert.Equal(new[] { first, second }, go.GetComponents<SpriteRenderer>());
        Assert.True(go.TryGetComponent<SpriteRenderer>(out var found) && ReferenceEquals(found, first));
        Assert.False(go.TryGetComponent<MeshRenderer>(out _));
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(string)));

        // Unlike DestroyImmediate, this needs the tick below before lookup moves on to the second
        // component.
        Object.Destroy(first);
        EngineLoop.Tick();
        Assert.Same(second, go.GetComponent<SpriteRenderer>());
    }
}
