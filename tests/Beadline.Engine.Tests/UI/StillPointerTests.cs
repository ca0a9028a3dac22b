/*
 * Checks when the event system hit-tests and when hover moves from one element to another. A
 * counting graphic shows how often a test really ran, and Hover components write enter and exit
 * events into a shared journal that is compared as text. Each test first parks the pointer and
 * lets things settle, then notes the count or clears the journal, so that what follows comes from
 * the one change made. The simulated pointer stays where it was put last, so later ticks act on a
 * still pointer.
 */
using System.Numerics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

/// <summary>
/// A pointer that stays put is not hit-tested again over a UI that has not changed; whatever
/// changes under it, and any press, still reaches the right element.
/// </summary>
public class StillPointerTests
{
    private static readonly Vector2 Centre = new(960, 540);
    /// <summary>
    /// Static because the Hover components write to it without a reference to the test. It
    /// therefore outlives a test instance, and the constructor has to clear it.
    /// </summary>
    private static readonly List<string> journal = new();
    private readonly Canvas canvas;

    public StillPointerTests()
    {
        UIFixture.Fresh();
        journal.Clear();
        canvas = UIFixture.Canvas();
    }

    [Fact]
    public void A_still_pointer_over_an_unchanged_UI_is_not_tested_again_until_it_moves_or_presses()
    {
        // It is 300 units away from the pointer and still counts, since a hit test asks this
        // graphic even when the point is outside its rect.
        var counted = UIFixture.Rect("Counted", canvas.transform, new Vector2(300, 0), new Vector2(50, 50)).gameObject.AddComponent<CountingGraphic>();
        UIFixture.PointerAt(Centre);
        // The second call at the same place lets the state settle before the count is noted.
        UIFixture.PointerAt(Centre);
        int tested = counted.tests;
        Assert.True(tested > 0);

        EngineLoop.Run(30);
        Assert.Equal(tested, counted.tests);

        UIFixture.PointerAt(Centre + new Vector2(1, 0));
        // One pixel of movement costs exactly one test, and the press without movement below
        // exactly one more.
        Assert.Equal(tested + 1, counted.tests);
        UIFixture.Down(Centre + new Vector2(1, 0));
        Assert.Equal(tested + 2, counted.tests);
    }

    [Fact]
    public void Without_a_hovering_pointer_a_changing_UI_is_not_tested_until_the_pointer_moves_or_presses()
    {
        Input.SetPointerPresent(false); // a pointer that only presses, as the bot's
        var counted = UIFixture.Rect("Counted", canvas.transform, Vector2.Zero, new Vector2(50, 50)).gameObject.AddComponent<CountingGraphic>();
        // Created after the counted graphic, so it is on top whenever it is over the pointer.
        var front = Hovered("Front", new Vector2(300, 0), new Vector2(100, 100));
        UIFixture.PointerAt(Centre);
        UIFixture.PointerAt(Centre);
        int tested = counted.tests;
        Assert.True(tested > 0);

        // The UI changes every frame under the still pointer: no test, no hover moves.
        for (int i = 0; i < 10; i++)
        {
            ((RectTransform)front.transform).anchoredPosition = new Vector2(i % 2 == 0 ? 300 : 0, 0); // ends over the pointer
            EngineLoop.Tick();
        }
        Assert.Equal(tested, counted.tests);
        Assert.Empty(journal);

        // A press there finds what is under it now.
        UIFixture.Down(Centre);
        Assert.Equal("enter Front", string.Join(",", journal));
        Assert.True(EventSystem.IsPointerOverUI());
        UIFixture.Up(Centre);
    }

    /// <summary>
    /// Each name selects a case in the test's switch. The default branch is the window resize, so a
    /// new name without its own case would run as that.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "activate", "deactivate", "move under", "move away", "resize", "raycast off", "disable graphic",
        "to the back", "destroy", "instantiate", "canvas off", "window resize",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_UI_under_a_still_pointer_moves_the_hover(string change)
    {
        var back = Hovered("Back", Vector2.Zero, new Vector2(400, 400));
        var front = Hovered("Front", Vector2.Zero, new Vector2(100, 100));
        // The template is made for all cases but never shows up in the journal; only its clone can
        // be hovered.
        var template = GameObject.CreateTemplate("Popup", ui: true);
        template.AddComponent<Image>();
        template.AddComponent<Hover>();
        // These two cases need the front element out of the way before the pointer is parked, so
        // that the change itself brings it under the pointer.
        if (change == "activate") front.gameObject.SetActive(false);
        if (change == "move under") ((RectTransform)front.transform).anchoredPosition = new Vector2(600, 0);
        // At (40, 40) from the centre the pointer is inside the front element, which reaches 50
        // each way, and inside the back one, which reaches 200.
        UIFixture.PointerAt(Centre + new Vector2(40, 40));
        EngineLoop.Run(3);
        // Drops the enter events from parking the pointer, leaving only what the change causes.
        journal.Clear();

        string expected;
        switch (change)
        {
            case "activate":
                front.gameObject.SetActive(true);
                expected = "exit Back,enter Front";
                break;
            case "deactivate":
                front.gameObject.SetActive(false); // an inactive object hears no exit
                expected = "enter Back";
                break;
            case "move under":
                ((RectTransform)front.transform).anchoredPosition = Vector2.Zero;
                expected = "exit Back,enter Front";
                break;
            case "move away":
                front.transform.localPosition = new Vector3(300, 0, 0);
                expected = "exit Front,enter Back";
                break;
            case "resize":
                ((RectTransform)front.transform).sizeDelta = new Vector2(10, 10);
                // At 10×10 the front element reaches only 5 units from the centre, so the pointer
                // at 40 is over the back one.
                expected = "exit Front,enter Back";
                break;
            case "raycast off":
                front.raycastTarget = false;
                expected = "exit Front,enter Back";
                break;
            case "disable graphic":
                front.enabled = false;
                expected = "exit Front,enter Back";
                break;
            case "to the back":
                front.transform.SetAsFirstSibling();
                expected = "exit Front,enter Back";
                break;
            case "destroy":
                Object.Destroy(front.gameObject);
                // Gives the destruction a frame of its own before the final tick. Like an inactive
                // object, the destroyed one hears no exit.
                EngineLoop.Tick();
                expected = "enter Back";
                break;
            case "instantiate":
                // The clone becomes the last child of the canvas and so covers the front element.
                Object.Instantiate(template, canvas.transform);
                expected = "exit Front,enter Popup(Clone)";
                break;
            case "canvas off":
                canvas.gameObject.SetActive(false);
                // Both elements are inactive, so neither the exit of the hovered one nor an enter
                // is heard.
                expected = "";
                break;
            default:
                // At half size the back element spans 380 to 580 by 170 to 370, while the pointer
                // stays at (1000, 580).
                Screen.width = 960;
                Screen.height = 540; // the UI halves and the pointer falls outside it
                expected = "exit Front";
                break;
        }
        // A single frame without pointer movement has to be enough for the hover to follow the
        // change.
        EngineLoop.Tick();
        Assert.Equal(expected, string.Join(",", journal));
        // In these cases the pointer ends over the UI exactly when something was entered, so the
        // expected text also gives this answer.
        Assert.Equal(expected.Contains("enter", StringComparison.Ordinal), EventSystem.IsPointerOverUI());
        Assert.NotNull(back);
    }

    [Fact]
    public void Presses_at_a_parked_pointer_arrive_in_later_frames_even_within_one_frame()
    {
        var button = UIFixture.Button("Button", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The pointer first rests 150 pixels beyond the button's edge, so moving onto it is a real
        // change.
        UIFixture.PointerAt(Centre + new Vector2(200, 0));
        EngineLoop.Run(10);
        Assert.False(EventSystem.IsPointerOverUI());

        // Parked over the button (no movement since): a press in a later frame clicks it.
        UIFixture.PointerAt(Centre);
        EngineLoop.Run(10);
        UIFixture.Click(Centre);
        Assert.Equal(1, clicks);

        // Pressed and released between two frames without moving.
        EngineLoop.Run(10);
        // Both changes come before the next frame, so the button is already up again when input is
        // read. Neither may be lost, and two frames are run to deliver them.
        Input.SetButton(0, true);
        Input.SetButton(0, false);
        EngineLoop.Run(2);
        Assert.Equal(2, clicks);
        Assert.True(EventSystem.IsPointerOverUI());
    }

    private Image Hovered(string name, Vector2 position, Vector2 size)
    {
        var image = UIFixture.Image(name, canvas.transform, position, size);
        image.gameObject.AddComponent<Hover>();
        return image;
    }

    /// <summary>
    /// Records the object's name with each event, so the joined journal also shows the order in
    /// which they arrived.
    /// </summary>
    private sealed class Hover : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => journal.Add("enter " + name);

        public void OnPointerExit(PointerEventData eventData) => journal.Add("exit " + name);
    }

    private sealed class CountingGraphic : Graphic
    {
        /// <summary>
        /// Counts calls, not hits: it goes up before the base class decides whether the point is
        /// inside.
        /// </summary>
        public int tests;

        public override bool Raycast(Vector2 localPoint)
        {
            tests++;
            return base.Raycast(localPoint);
        }

        /// <summary>
        /// Draws nothing, as only the hit test matters here.
        /// </summary>
        internal override void Populate(Beadline.Engine.Rendering.DrawList list, in Matrix4x4 matrix, in UIDrawState state)
        {
        }
    }
}
