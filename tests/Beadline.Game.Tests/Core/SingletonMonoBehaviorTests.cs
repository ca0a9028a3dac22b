/*
 * Checks the rules of SingletonMonoBehavior through two small component types, Solo and Other. The
 * first component to wake becomes the instance, and a later one of the same type destroys itself
 * without running Init. Destruction takes effect at EngineLoop.Tick, so asserts made before the
 * tick still see the old state. The instance and the count are static, kept apart for each type,
 * and EngineContext.Reset clears them.
 */
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Core;

public class SingletonMonoBehaviorTests : CoreFixture
{
    private sealed class Solo : SingletonMonoBehavior<Solo>
    {
        /// <summary>
        /// Lets the tests read the base class's instance_count, which also covers duplicates still
        /// waiting to be destroyed.
        /// </summary>
        public static int Count => instance_count;
        public int inits;
        public bool destroyedHookRan;

        protected override void Init() => inits++;

        protected override void OnDestroy()
        {
            // Calling the base first keeps its own teardown running; the flag then shows that a
            // subclass override is reached for a rejected duplicate too.
            base.OnDestroy();
            destroyedHookRan = true;
        }
    }

    private sealed class Other : SingletonMonoBehavior<Other>
    {
        public static int Count => instance_count;
    }

    private static Solo Add(string name = "solo") => new GameObject(name).AddComponent<Solo>();

    [Fact]
    public void Nothing_is_registered_until_a_component_exists()
    {
        Assert.Null(Solo.get_instance());
        Assert.Equal(0, Solo.Count);
    }

    [Fact]
    public void A_second_component_destroys_itself_without_init_and_leaves_the_first()
    {
        var first = Add("first");
        var second = Add("second");
        Assert.Same(first, Solo.get_instance());
        Assert.Equal((1, 0), (first.inits, second.inits));
        // The duplicate is counted until its destruction runs: 2 here, 1 after the tick.
        Assert.Equal(2, Solo.Count);

        EngineLoop.Tick();
        Assert.True(second.IsDestroyed());
        Assert.True(second.destroyedHookRan);
        Assert.False(first.IsDestroyed());
        Assert.Same(first, Solo.get_instance());
        Assert.Equal(1, Solo.Count);
    }

    [Fact]
    public void Two_components_on_one_object_follow_the_same_rule()
    {
        var go = new GameObject("both");
        var first = go.AddComponent<Solo>();
        var second = go.AddComponent<Solo>();
        EngineLoop.Tick();
        Assert.Same(first, Solo.get_instance());
        Assert.True(second.IsDestroyed());
        Assert.Single(go.GetComponents<Solo>());
    }

    [Fact]
    public void After_the_last_one_is_destroyed_a_new_component_takes_over()
    {
        var first = Add();
        Object.Destroy(first.gameObject);
        // Destroy only queues the removal, so the instance is still there until the tick.
        Assert.Same(first, Solo.get_instance());
        EngineLoop.Tick();
        Assert.Null(Solo.get_instance());
        Assert.Equal(0, Solo.Count);

        var next = Add("next");
        Assert.Same(next, Solo.get_instance());
        Assert.Equal(1, next.inits);
    }

    [Fact]
    public void Each_type_has_its_own_instance_and_count()
    {
        var solo = Add();
        var other = new GameObject("other").AddComponent<Other>();
        Assert.Same(solo, Solo.get_instance());
        Assert.Same(other, Other.get_instance());
        Object.Destroy(other);
        EngineLoop.Tick();
        Assert.Null(Other.get_instance());
        Assert.Equal((1, 0), (Solo.Count, Other.Count));
    }

    [Fact]
    public void A_component_on_an_inactive_object_registers_when_it_wakes()
    {
        var go = new GameObject("sleeper");
        // Must come before AddComponent: on an active object the component would wake, and
        // register, at once.
        go.SetActive(false);
        var solo = go.AddComponent<Solo>();
        Assert.Null(Solo.get_instance());
        go.SetActive(true);
        Assert.Same(solo, Solo.get_instance());
        Assert.Equal(1, solo.inits);
    }

    [Fact]
    public void A_fresh_engine_context_forgets_the_instance_and_the_count()
    {
        Add();
        // Leaves a duplicate pending, so the reset has to bring the count down from 2, not 1.
        Add("duplicate");
        EngineContext.Reset();
        Assert.Null(Solo.get_instance());
        Assert.Equal(0, Solo.Count);

        var fresh = Add("fresh");
        Assert.Same(fresh, Solo.get_instance());
        Assert.Equal(1, Solo.Count);
    }
}
