using System.Numerics;
using Beadline.Engine;

namespace Beadline.Engine.Tests.Core;

public class CloneTests
{
    public sealed class Holder : Behaviour
    {
        public Transform? slot;
        public GameObject? outside;
        public List<Transform> parts = new();
        public int value;
        public bool awokeWithSlot;

        protected internal override void Awake() => awokeWithSlot = slot is not null && value == 7;
    }

    public CloneTests() => EngineContext.Reset();

    [Fact]
    public void Clone_remaps_inner_references_copies_lists_and_wakes_complete()
    {
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("Ball");
        var slot = GameObject.CreateChild("Sprite", template.transform).transform;
        var h = template.AddComponent<Holder>();
        h.slot = slot;
        h.outside = outside;
        h.parts.Add(slot);
        h.value = 7;
        Assert.False(h.awokeWithSlot); // templates never run

        var parent = new GameObject("Paths").transform;
        var copy = Object.Instantiate(template, parent);
        var ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(h, ch);
        Assert.True(ch.awokeWithSlot);
        Assert.Same(copy.transform.Find("Sprite"), ch.slot);
        Assert.Same(outside, ch.outside);
        Assert.NotSame(h.parts, ch.parts);
        Assert.Same(ch.slot, ch.parts[0]);
        Assert.Same(parent, copy.transform.parent);
        Assert.False(copy.isTemplate);
        Assert.True(template.isTemplate);
    }

    [Fact]
    public void Clone_at_a_position_and_from_a_component()
    {
        var template = GameObject.CreateTemplate("T");
        var h = template.AddComponent<Holder>();
        var clone = Object.Instantiate(h, new Vector3(2, 3, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(2, 3, 0), clone.transform.position);
        Assert.Equal(SceneManagerName(), clone.gameObject.scene!.name);
    }

    private static string SceneManagerName() => Beadline.Engine.Scenes.SceneManager.GetActiveScene().name;

    [Fact]
    public void Inactive_original_gives_a_sleeping_copy()
    {
        var template = GameObject.CreateTemplate("T");
        template.SetActive(false);
        var h = template.AddComponent<Holder>();
        h.value = 7;
        var copy = Object.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.False(copy.GetComponent<Holder>()!.awokeWithSlot);
    }
}
