/*
 * Checks which objects receive pointer events and in what order. Small handler components write a
 * verb and their object's name to a shared journal, and the tests move or press the pointer
 * through UIFixture and compare the journal with the expected lines. The constructor rebuilds the
 * UI and empties the journal, and tests clear it between steps to look at one movement alone. The
 * canvas centre lies at screen point (960, 540).
 */
using System.Numerics;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class EventDispatchTests
{
    /// <summary>
    /// Static because the nested handlers hold no reference to the test instance. xUnit runs the
    /// tests of one class one after another, so clearing it in the constructor is enough.
    /// </summary>
    private static readonly List<string> journal = new();
    private readonly Canvas canvas;

    public EventDispatchTests()
    {
        UIFixture.Fresh();
        journal.Clear();
        canvas = UIFixture.Canvas();
    }

    [Fact]
    public void Enter_and_exit_follow_the_hierarchy_under_the_pointer()
    {
        var panel = UIFixture.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(600, 200));
        panel.gameObject.AddComponent<Hover>();
        var left = UIFixture.Image("Left", panel.transform, new Vector2(-200, 0), new Vector2(100, 100));
        left.gameObject.AddComponent<Hover>();
        var right = UIFixture.Image("Right", panel.transform, new Vector2(200, 0), new Vector2(100, 100));
        right.gameObject.AddComponent<Hover>();

        // Centre of Left. The object under the pointer is entered first, then its parent.
        UIFixture.PointerAt(new Vector2(960 - 200, 540));
        Assert.Equal(new[] { "enter Left", "enter Panel" }, journal);
        journal.Clear();

        // Both images are children of Panel, so Panel stays entered and adds no line.
        UIFixture.PointerAt(new Vector2(960 + 200, 540));
        Assert.Equal(new[] { "exit Left", "enter Right" }, journal);
        journal.Clear();

        // Between the children, which cover 150 to 250 units on either side, but still on Panel.
        UIFixture.PointerAt(new Vector2(960, 540));
        Assert.Equal(new[] { "exit Right" }, journal);
        journal.Clear();

        UIFixture.PointerAt(new Vector2(10, 10));
        Assert.Equal(new[] { "exit Panel" }, journal);
    }

    [Fact]
    public void Drags_go_to_the_nearest_drag_handler_and_the_release_to_the_press_object()
    {
        var area = UIFixture.Image("Area", canvas.transform, Vector2.Zero, new Vector2(800, 400));
        area.gameObject.AddComponent<Dragger>();
        var knob = UIFixture.Image("Knob", area.transform, Vector2.Zero, new Vector2(50, 50));
        knob.gameObject.AddComponent<Presser>();
        var centre = new Vector2(960, 540);

        UIFixture.Down(centre);
        // Four pixels stay under the drag threshold, so only the press is in the journal.
        UIFixture.PointerAt(centre + new Vector2(4, 0));
        Assert.Equal(new[] { "down Knob" }, journal);

        // Crossing the threshold sends begin, the knob's early release and a first drag in one
        // step. The next move adds the second drag, and the final release only the end, as the
        // press is already over.
        UIFixture.PointerAt(centre + new Vector2(30, 0));
        UIFixture.PointerAt(centre + new Vector2(60, 0));
        UIFixture.Up(centre + new Vector2(60, 0));
        // The drag belongs to the area, so the knob's press is called off as the drag begins.
        Assert.Equal(new[] { "down Knob", "begin Area", "up Knob", "drag Area", "drag Area", "end Area" }, journal);

        // Pressed on the knob and released far off it: up but no click.
        journal.Clear();
        // At 300 units up it lies outside Area, which reaches 200 units from the centre.
        var off = UIFixture.Image("Off", canvas.transform, new Vector2(0, 300), new Vector2(50, 50));
        UIFixture.Down(centre);
        UIFixture.Up(centre + new Vector2(0, 300));
        // This long move may also add drag lines, so the test looks for single entries and not the
        // whole list.
        Assert.Contains("up Knob", journal);
        Assert.DoesNotContain("click Knob", journal);
        Assert.NotNull(off);
    }

    private sealed class Hover : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => journal.Add("enter " + name);

        public void OnPointerExit(PointerEventData eventData) => journal.Add("exit " + name);
    }

    /// <summary>
    /// Has no drag interface, so a drag that starts on it goes up to the nearest parent that has
    /// one.
    /// </summary>
    private sealed class Presser : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => journal.Add("down " + name);

        public void OnPointerUp(PointerEventData eventData) => journal.Add("up " + name);

        public void OnPointerClick(PointerEventData eventData) => journal.Add("click " + name);
    }

    private sealed class Dragger : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) => journal.Add("begin " + name);

        public void OnDrag(PointerEventData eventData) => journal.Add("drag " + name);

        public void OnEndDrag(PointerEventData eventData) => journal.Add("end " + name);
    }
}
