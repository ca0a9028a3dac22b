/*
 * Checks what Object.Instantiate does with a template: which field values are remapped, copied or
 * shared, and when the copy wakes. Each test builds a template, fills its component's fields,
 * clones it and compares the two sides. References to objects inside the template must point at
 * the matching objects inside the copy, while references to outside objects stay as they are.
 * Holder covers waking, placement and inactive originals; Shapes carries one field for each kind
 * of value.
 */
using System.Collections;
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

        /// <summary>
        /// Looks at the fields at the moment of waking, so the flag is true only if the cloner
        /// filled them before calling Awake. The 7 must match the value the tests assign.
        /// </summary>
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
        // The slot points inside the template and outside does not; the same component thus shows
        // both remapping and plain sharing.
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
        // The list is a new one and its element is remapped too, so changing the copy's list
        // cannot disturb the template.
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
        // Cloning from a component clones its whole object and returns the matching component of
        // the copy. With no parent given, the copy lands in the active scene.
        var clone = Object.Instantiate(h, new Vector3(2, 3, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(2, 3, 0), clone.transform.position);
        Assert.Equal(SceneManagerName(), clone.gameObject.scene!.name);
    }

    private static string SceneManagerName() => Beadline.Engine.Scenes.SceneManager.GetActiveScene().name;

    [Fact]
    public void Inactive_original_gives_a_sleeping_copy()
    {
        var template = GameObject.CreateTemplate("T");
        // Switched off before cloning, so the copy starts with activeSelf false and its Awake is
        // held back.
        template.SetActive(false);
        var h = template.AddComponent<Holder>();
        h.value = 7;
        var copy = Object.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.False(copy.GetComponent<Holder>()!.awokeWithSlot);
    }

    /// <summary>One field of every shape the cloner meets.</summary>
    public sealed class Shapes : Behaviour
    {
        public Transform? inner;
        public Transform? outer;
        public readonly Transform? readonlyInner;
        public object? anyInner;
        public object? anyArray;
        public object? anyList;
        public IList? interfaceList;
        public readonly object? readonlyAny;
        public Transform[] innerArray = Array.Empty<Transform>();
        public object?[] mixedArray = Array.Empty<object?>();
        public Vector3[] points = Array.Empty<Vector3>();
        public string[] names = Array.Empty<string>();
        public List<Component> innerList = new();
        public readonly List<int> numbers = new();
        public List<Vector2> emptyPath = new();
        public Dictionary<string, Transform> shared = new();
        public MyList subclassList = new();
        public int[,] grid = new int[2, 2];
        public Action? callback;
        public Vector3 where;

        /// <summary>
        /// AddComponent passes no arguments, so the test gets its instance through the
        /// parameterless constructor and sets the two read-only fields by reflection.
        /// </summary>
        public Shapes(Transform? readonlyInner, object? readonlyAny)
        {
            this.readonlyInner = readonlyInner;
            this.readonlyAny = readonlyAny;
        }

        public Shapes()
        {
        }
    }

    /// <summary>
    /// A type derived from List, used to show that the cloner goes by the exact list type and not
    /// by what can be cast to it.
    /// </summary>
    public sealed class MyList : List<Transform>
    {
    }

    [Fact]
    public void Every_field_shape_is_copied_or_shared_by_the_one_rule()
    {
        var outside = new GameObject("outside").transform;
        var template = GameObject.CreateTemplate("Ball");
        var inner = GameObject.CreateChild("Inner", template.transform).transform;
        var s = template.AddComponent<Shapes>();
        typeof(Shapes).GetField(nameof(Shapes.readonlyInner))!.SetValue(s, inner);
        typeof(Shapes).GetField(nameof(Shapes.readonlyAny))!.SetValue(s, inner);
        s.inner = inner;
        s.outer = outside;
        s.anyInner = inner;
        // The field is declared as object, so the cloner can tell that this is an array only from
        // the value itself. The same holds for anyList below.
        s.anyArray = new Transform[] { inner, outside };
        s.anyList = new List<Transform> { inner };
        s.interfaceList = new List<object> { inner, 3 };
        s.innerArray = new[] { inner, outside };
        // One remappable reference among a string, a null and a boxed number: only the first may
        // change, and the null must pass through without failing.
        s.mixedArray = new object?[] { inner, "text", null, 5 };
        s.points = new[] { Vector3.One, Vector3.UnitX };
        s.names = new[] { "a" };
        s.innerList.Add(inner);
        s.innerList.Add(outside);
        s.numbers.AddRange(new[] { 1, 2, 3 });
        s.shared["k"] = inner;
        s.subclassList.Add(inner);
        s.callback = () => { };
        s.where = new Vector3(1, 2, 3);

        var copy = Object.Instantiate(template);
        var c = copy.GetComponent<Shapes>()!;
        // The copy's own child, found by name, is what every remapped reference to inner is
        // compared with.
        var ci = copy.transform.Find("Inner");
        Assert.Same(ci, c.inner);
        Assert.Same(outside, c.outer);
        // Read-only does not by itself stop remapping: this field is declared as Transform and is
        // remapped, while readonlyAny, declared as object and holding the same reference, is not.
        Assert.Same(ci, c.readonlyInner);
        Assert.Same(ci, c.anyInner);
        Assert.Same(inner, c.readonlyAny); // a read-only field of a plain type is left alone
        Assert.Equal(new[] { ci, outside }, (Transform[])c.anyArray!);
        Assert.NotSame(s.anyArray, c.anyArray);
        Assert.Same(ci, Assert.Single((List<Transform>)c.anyList!));
        Assert.Equal(new object?[] { ci, 3 }, c.interfaceList!.Cast<object?>());
        Assert.Equal(new[] { ci, outside }, c.innerArray);
        Assert.Equal(new object?[] { ci, "text", null, 5 }, c.mixedArray);
        Assert.Equal(s.points, c.points);
        Assert.NotSame(s.points, c.points);
        Assert.NotSame(s.names, c.names);
        Assert.Equal(new Component[] { ci!, outside }, c.innerList);
        Assert.NotSame(s.innerList, c.innerList);
        Assert.Equal(new[] { 1, 2, 3 }, c.numbers);
        Assert.NotSame(s.numbers, c.numbers);
        // The copied list is allocated for exactly its three elements, with no spare room.
        Assert.Equal(3, c.numbers.Capacity);
        // An empty list still gets its own instance; if it were shared, adding to the clone's list
        // would also fill the template's.
        Assert.NotSame(s.emptyPath, c.emptyPath);
        // A dictionary is shared whole, so the entry under "k" still leads to the template's child
        // and not to the copy's.
        Assert.Same(s.shared, c.shared);
        Assert.Same(s.subclassList, c.subclassList); // only plain lists are copied
        // Arrays of more than one dimension are copied as well.
        Assert.NotSame(s.grid, c.grid);
        Assert.Same(s.callback, c.callback);
        Assert.Equal(s.where, c.where);

        // The original is untouched.
        Assert.Same(inner, s.inner);
        // Remapping must write only into the new array and list; writing into the source would
        // spoil the template for later clones.
        Assert.Same(inner, s.innerArray[0]);
        Assert.Same(inner, s.innerList[0]);
    }
}
