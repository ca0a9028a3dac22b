/*
 * Checks the registry that maps paths to factories, builds an object at its first load and caches
 * it. Registrations, cached objects and the log are shared engine state. Failures come back as
 * null plus a log entry instead of an exception, so many tests check the log as well as the
 * result.
 */
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Tests.Tweens;

namespace Beadline.Engine.Tests.Content;

public sealed class ResourcesTests
{
    /// <summary>
    /// Runs for each test, since xUnit creates a new instance every time, so no registration or
    /// warning carries over from another test.
    /// </summary>
    private readonly LogCapture log = EngineContext.Reset();

    [Fact]
    public void A_factory_runs_once_on_first_load_and_its_result_is_cached()
    {
        int built = 0;
        Resources.Register("Materials/Road_1", () =>
        {
            built++;
            return new TextAsset("Road_1", "road");
        });
        Assert.Equal(0, built);
        Assert.True(Resources.Exists("Materials/Road_1"));

        var first = Resources.Load<TextAsset>("Materials/Road_1");
        // A leading slash is dropped, so both spellings reach the same cached object.
        var second = Resources.Load<TextAsset>("/Materials/Road_1");
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_missing_path_loads_null_and_warns_once()
    {
        Assert.Null(Resources.Load<TextAsset>("Config/nothing"));
        Assert.Null(Resources.Load<TextAsset>("Config/nothing"));
        Assert.Null(Resources.Load("Config/nothing"));
        // Three failed loads, typed and untyped, share one warning for the path.
        Assert.Equal(new[] { "Resource not found: Config/nothing" }, log.Warnings);
        Assert.False(Resources.Exists("Config/nothing"));
    }

    [Fact]
    public void A_wrong_type_loads_null_with_a_warning()
    {
        Resources.RegisterText("Config/unlock", "1,2,3");
        Assert.Null(Resources.Load<Sprite>("Config/unlock"));
        Assert.Single(log.Warnings);
        // The failed cast does no damage to the entry: the same path still loads as its real type.
        var text = Resources.Load<TextAsset>("Config/unlock")!;
        // The name comes from the last part of the path.
        Assert.Equal("unlock", text.name);
        Assert.Equal("1,2,3", text.text);
    }

    [Fact]
    public void A_template_is_built_once_outside_the_scene_and_instantiated_into_it()
    {
        int built = 0;
        Resources.RegisterTemplate("Prefabs/UI/WinPanel", () =>
        {
            built++;
            var t = GameObject.CreateTemplate("WinPanel");
            GameObject.CreateChild("BtnClose", t.transform).AddComponent<FakeRenderer>();
            return t;
        });

        var template = Resources.Load<GameObject>("Prefabs/UI/WinPanel")!;
        Assert.True(template.isTemplate);
        // The template exists by now, but a search of the scene must not find it.
        Assert.Null(GameObject.Find("WinPanel"));

        var a = Object.Instantiate(template);
        var b = Object.Instantiate(Resources.Load<GameObject>("Prefabs/UI/WinPanel")!);
        Assert.Equal(1, built);
        Assert.False(a.isTemplate);
        Assert.NotSame(a, b);
        Assert.NotNull(a.transform.Find("BtnClose"));
        // The copy has its own children, so changing an instance leaves the template alone.
        Assert.NotSame(a.transform.Find("BtnClose"), template.transform.Find("BtnClose"));

        // Asking for a component type gives that component of the template's root.
        Assert.Null(Resources.Load<FakeRenderer>("Prefabs/UI/WinPanel"));
        var look = template.AddComponent<FakeRenderer>();
        Assert.Same(look, Resources.Load<FakeRenderer>("Prefabs/UI/WinPanel"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_template_builder_that_makes_a_scene_object_is_reported()
    {
        Resources.RegisterTemplate("Prefabs/Wrong", () => new GameObject("Wrong"));
        // The mistake is logged, but the object is still handed out.
        Assert.NotNull(Resources.Load<GameObject>("Prefabs/Wrong"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void LoadAll_takes_a_folder_in_path_order_and_only_the_asked_type()
    {
        Resources.RegisterText("Textures/Heads/img_touxiang_2", "2");
        Resources.RegisterText("Textures/Heads/img_touxiang_1", "1");
        // Lies in the folder but is no TextAsset, so it must be passed over without a warning.
        Resources.Register("Textures/Heads/note", () => new object());
        // Shares the folder's first letters but is a different folder, which a bare prefix test
        // would let in.
        Resources.RegisterText("Textures/HeadsExtra/img", "x");
        Resources.RegisterText("Textures/Heads/Old/img", "old");

        var all = Resources.LoadAll<TextAsset>("Textures/Heads");
        // Subfolders count too, and the order is by character code: the capital O of Old sorts
        // before the small i of the image names.
        Assert.Equal(new[] { "old", "1", "2" }, all.Select(t => t.text));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Unregister_and_reset_forget_registrations_and_cached_objects()
    {
        int built = 0;
        Resources.Register("Config/a", () => new TextAsset("a", (++built).ToString()));
        Assert.Equal("1", Resources.Load<TextAsset>("Config/a")!.text);
        // Registering the same path again must also drop the object built before, or the next load
        // would still return the text 1.
        Resources.Register("Config/a", () => new TextAsset("a", "replaced"));
        Assert.Equal("replaced", Resources.Load<TextAsset>("Config/a")!.text);

        Assert.True(Resources.Unregister("Config/a"));
        Assert.Null(Resources.Load<TextAsset>("Config/a"));

        Resources.RegisterText("Config/b", "b");
        EngineContext.Reset();
        Assert.False(Resources.Exists("Config/b"));
    }

    /// <summary>
    /// A failure is not cached: the first load logs the exception and returns null, and the next
    /// one runs the factory again.
    /// </summary>
    [Fact]
    public void A_factory_that_throws_logs_an_error_and_is_tried_again_next_time()
    {
        bool fail = true;
        Resources.Register("Config/flaky", () => fail ? throw new IOException("disk") : new TextAsset("flaky", "ok"));
        Assert.Null(Resources.Load<TextAsset>("Config/flaky"));
        Assert.Single(log.Errors);
        fail = false;
        Assert.Equal("ok", Resources.Load<TextAsset>("Config/flaky")!.text);
    }
}
