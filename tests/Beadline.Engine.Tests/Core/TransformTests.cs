/*
 * Checks that world values of transforms always agree with their local values and their parents.
 * World matrices are cached, so several tests read a value, change something above or below it,
 * and read again to catch a stale result. The expected matrices are put together from local scale,
 * rotation and position, apart from the engine's own result. The rest covers reparenting, sibling
 * order, euler angles and activity under an inactive parent.
 */
using System.Numerics;
using Beadline.Engine;

namespace Beadline.Engine.Tests.Core;

public class TransformTests
{
    public TransformTests() => EngineContext.Reset();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_parent_scale_rotation_and_position()
    {
        var p = new GameObject("p").transform;
        p.position = new Vector3(1, 2, 0);
        p.localScale = new Vector3(2, 2, 1);
        p.localEulerAngles = new Vector3(0, 0, 90);
        var c = GameObject.CreateChild("c", p).transform;
        c.localPosition = new Vector3(1, 0, 0);
        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and
        // moved by (1, 2, 0), which gives (1, 4, 0).
        Near(new Vector3(1, 4, 0), c.position);
        // In its own space the child lies at the origin, so the inverse gives zero and the added
        // (1, 0, 0) alone must remain.
        Near(new Vector3(1, 0, 0), c.InverseTransformPoint(c.position) + new Vector3(1, 0, 0));
        Assert.Equal(90f, c.eulerAngles.Z, 3);

        // Setting a world position is turned back into a local one: the parent's own position
        // becomes local zero.
        c.position = new Vector3(1, 2, 0);
        Near(Vector3.Zero, c.localPosition);
        p.position = new Vector3(5, 5, 0);
        Near(new Vector3(5, 5, 0), c.position); // the cached world value follows the parent
    }

    [Fact]
    public void Point_and_direction_conversions_go_through_scale_rotation_and_position()
    {
        var p = new GameObject("p").transform;
        p.position = new Vector3(1, 2, 0);
        p.localScale = new Vector3(2, 3, 1);
        p.localEulerAngles = new Vector3(0, 0, 90);
        // (1, 1, 0) scales to (2, 3, 0), turns to (-3, 2, 0) and moves to (-2, 4, 0). Turning
        // before scaling would give another point.
        Near(new Vector3(-2, 4, 0), p.TransformPoint(new Vector3(1, 1, 0)));
        Near(new Vector3(1, 1, 0), p.InverseTransformPoint(new Vector3(-2, 4, 0)));
        // Directions are only rotated: the result keeps length 1 although the parent scales x by
        // 2.
        Near(new Vector3(0, 1, 0), p.TransformDirection(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), p.InverseTransformDirection(new Vector3(0, 1, 0)));
        Near(new Vector3(0, 1, 0), p.right);
    }

    public static TheoryData<string> LocalChanges => new() { "position", "rotation", "scale", "euler", "rotate", "reparent" };

    [Theory]
    [MemberData(nameof(LocalChanges))]
    public void A_child_changed_after_its_parent_moved_is_placed_by_its_new_local_values(string change)
    {
        var p = new GameObject("p").transform;
        var q = new GameObject("q").transform;
        q.position = new Vector3(-3, 1, 0);
        q.localEulerAngles = new Vector3(0, 0, 30);
        var c = GameObject.CreateChild("c", p).transform;
        c.localPosition = new Vector3(1, 0, 0);
        // The value is thrown away; the read is there to fill the caches, so that the later
        // changes meet a matrix already built.
        _ = c.localToWorldMatrix;
        p.position = new Vector3(2, 3, 0);
        _ = c.localToWorldMatrix; // the parent's move alone: built from the kept local matrix
        // This move is not followed by a read, so the child's change below comes while its world
        // matrix is already out of date.
        p.localEulerAngles = new Vector3(0, 0, 45);
        switch (change)
        {
            case "position": c.localPosition = new Vector3(0, 2, 1); break;
            case "rotation": c.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f); break;
            case "scale": c.localScale = new Vector3(2, 3, 1); break;
            case "euler": c.localEulerAngles = new Vector3(0, 0, 60); break;
            case "rotate": c.Rotate(new Vector3(0, 0, 20)); break;
            // SetParent keeps the world placement by default, so this case rewrites the local
            // values as well as the parent.
            case "reparent": c.SetParent(q); break;
        }
        // System.Numerics multiplies row vectors from the left, so scale comes first, then
        // rotation, translation and last the parent. For "reparent" the parent read here is q.
        var expected = Matrix4x4.CreateScale(c.localScale) * Matrix4x4.CreateFromQuaternion(c.localRotation)
            * Matrix4x4.CreateTranslation(c.localPosition) * c.parent!.localToWorldMatrix;
        // The comparison is exact, without a tolerance, so the engine has to multiply in this same
        // order to give the same rounding.
        Assert.Equal(expected, c.localToWorldMatrix);
    }

    // Which transforms of a three-level chain are read (and how) between two moves of the top one.
    public static TheoryData<string> ReadOrders => new() { "none", "leaf matrix", "leaf position", "middle matrix", "middle position", "all matrices" };

    [Theory]
    [MemberData(nameof(ReadOrders))]
    public void Every_level_follows_a_move_of_the_top_whatever_was_read_before_it(string reads)
    {
        var top = new GameObject("top").transform;
        var middle = GameObject.CreateChild("middle", top).transform;
        var leaf = GameObject.CreateChild("leaf", middle).transform;
        middle.localPosition = new Vector3(1, 2, 3);
        middle.localEulerAngles = new Vector3(0, 0, 30);
        middle.localScale = new Vector3(2, 1, 1);
        leaf.localPosition = new Vector3(0.5f, -1, 0.25f);
        leaf.localEulerAngles = new Vector3(0, 0, -70);
        // The checks at the end of a pass read the lower levels, so the second and third moves
        // start from filled caches; the first starts with just the chosen read.
        for (int move = 0; move < 3; move++)
        {
            // "none" matches no case and so reads nothing before the move.
            switch (reads)
            {
                case "leaf matrix": _ = leaf.localToWorldMatrix; break;
                case "leaf position": _ = leaf.position; break;
                case "middle matrix": _ = middle.localToWorldMatrix; break;
                case "middle position": _ = middle.position; break;
                case "all matrices": _ = top.localToWorldMatrix; _ = middle.localToWorldMatrix; _ = leaf.localToWorldMatrix; break;
            }
            top.position = new Vector3(move * 3 + 1, -move, 0);
            top.localEulerAngles = new Vector3(0, 0, move * 40);
            var topWorld = Built(top);
            var middleWorld = Built(middle) * topWorld;
            var leafWorld = Built(leaf) * middleWorld;
            // The leaf is read first, so it must pick up the move through a middle level that
            // nobody has refreshed yet.
            Near(leafWorld.Translation, leaf.position);
            Near(middleWorld.Translation, middle.position);
            Assert.Equal(leafWorld, leaf.localToWorldMatrix);
            Assert.Equal(middleWorld, middle.localToWorldMatrix);
        }
    }

    /// <summary>
    /// Uses local values only, so a stale world matrix cannot leak into the expected result.
    /// </summary>
    private static Matrix4x4 Built(Transform t) =>
        Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);

    [Fact]
    public void SetParent_keeps_world_placement_unless_told_not_to()
    {
        var a = new GameObject("a").transform;
        a.position = new Vector3(3, 0, 0);
        var b = new GameObject("b").transform;
        b.position = new Vector3(1, 1, 0);
        b.SetParent(a);
        Near(new Vector3(1, 1, 0), b.position);
        // The world position is kept, so the local one becomes (1, 1, 0) - (3, 0, 0) = (-2, 1, 0).
        Near(new Vector3(-2, 1, 0), b.localPosition);
        var c = new GameObject("c").transform;
        c.localPosition = new Vector3(1, 0, 0);
        c.SetParent(a, false);
        // With false the local position is kept instead and the object moves: 3 + 1 = 4.
        Near(new Vector3(4, 0, 0), c.position);
    }

    [Fact]
    public void Sibling_order_and_euler_round_trip()
    {
        var p = new GameObject("p").transform;
        var x = GameObject.CreateChild("x", p).transform;
        var y = GameObject.CreateChild("y", p).transform;
        var z = GameObject.CreateChild("z", p).transform;
        z.SetAsFirstSibling();
        Assert.Equal(new[] { "z", "x", "y" }, Enumerable.Range(0, 3).Select(i => p.GetChild(i).name));
        // An index past the end is cut to the last place, here 2 of 0 to 2.
        x.SetSiblingIndex(5);
        Assert.Equal(2, x.GetSiblingIndex());
        // Angles must come back as they were set: 270 as 270 and not as -90, with 179 close to the
        // half turn.
        foreach (var angle in new[] { 0f, 45f, 179f, 270f })
        {
            x.localEulerAngles = new Vector3(0, 0, angle);
            Assert.Equal(angle, x.localEulerAngles.Z, 2);
        }
    }

    [Fact]
    public void Parenting_under_an_inactive_parent_disables()
    {
        // The journal is static and may hold entries from other tests.
        Recorder.Journal.Clear();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Tag = "r";
        // The object is never switched off itself; moving it under the inactive parent is enough
        // to call OnDisable.
        r.transform.SetParent(hidden.transform);
        Assert.False(r.gameObject.activeInHierarchy);
        Assert.Contains("r.OnDisable", Recorder.Journal);
    }
}
