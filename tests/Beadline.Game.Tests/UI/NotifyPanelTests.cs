/*
 * Follows floating notices through their short life: each rises and fades on its own clock, and a
 * newer one pushes the body of the older upwards. The first test reads both at chosen moments
 * until they are gone, so its RunFor steps add up and depend on each other. The second checks that
 * the panel is one object which survives a scene load and still translates terms.
 */
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class NotifyPanelTests : UiFixture
{
    /// <summary>
    /// Builds a new list of the children on each read, oldest first. A transform taken from it can
    /// still be asked later whether it was destroyed.
    /// </summary>
    private static List<Transform> Live => Enumerable.Range(0, Notices.transform.childCount).Select(Notices.transform.GetChild).ToList();

    [Fact]
    public void Two_quick_notices_both_float_up_stacked_and_fade_away()
    {
        Notices.ShowMessage("无限生命");
        RunFor(0.2f);
        Notices.ShowMessage("Second");
        var (first, second) = (Live[0], Live[1]);
        Assert.Equal("无限生命", first.gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal("Second", second.gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal(0f, second.localPosition.Y);
        Assert.True(first.localPosition.Y > 0f);

        // From here the first notice is 0.5 seconds old and the second 0.3.
        RunFor(0.3f);
        // Each rises on its own; the older backing was pushed up out of the way of the newer.
        Assert.True(first.localPosition.Y > second.localPosition.Y);
        // The push moves the Body child while the rise moves the notice itself, so the two motions
        // add up without disturbing each other.
        Assert.InRange(first.Find("Body")!.localPosition.Y, NotifyPanel.StackStep - 1f, NotifyPanel.StackStep + 1f);
        Assert.Equal(0f, second.Find("Body")!.localPosition.Y, 3);
        Assert.Equal(1f, second.gameObject.GetComponent<CanvasGroup>()!.alpha, 3);

        RunFor(0.45f); // the first is near its end: fading, close to the full rise
        Assert.InRange(first.gameObject.GetComponent<CanvasGroup>()!.alpha, 0.01f, 0.9f);
        Assert.InRange(first.localPosition.Y, 90f, NotifyPanel.Rise);
        // The first notice is now 1.05 seconds old and gone, the second 0.85 and still there; the
        // next step takes that one to 1.1.
        RunFor(0.1f);
        Assert.True(first.gameObject.IsDestroyed());
        Assert.False(second.gameObject.IsDestroyed());
        Assert.Equal(1, Notices.Count);
        RunFor(0.25f);
        Assert.True(second.gameObject.IsDestroyed());
        Assert.Equal(0, Notices.Count);
        Assert.Equal(0, Notices.transform.childCount);
    }

    [Fact]
    public void Terms_are_translated_and_the_panel_outlives_scene_loads()
    {
        Localization.Set("Notify_Coin", "Not enough coins!");
        var panel = Notices;
        SceneManager.LoadScene(SceneName);
        EngineLoop.Tick();
        Assert.Same(panel, NotifyPanel.get_instance());
        // Create hands back the living panel, so calling it again in a rebuilt scene adds no
        // second one.
        Assert.Same(panel, NotifyPanel.Create());
        Assert.False(panel.IsDestroyed());

        NotifyPanel.ShowTerm("Notify_Coin");
        Assert.Equal("Not enough coins!", Live.Single().gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Single(Object.FindObjectsOfType<NotifyPanel>());
    }
}
