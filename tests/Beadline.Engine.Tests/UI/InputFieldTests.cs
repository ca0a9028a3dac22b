/*
 * Types into an input field and checks its text, its focus and its events. The constructor builds
 * a field with a label and a placeholder and records the arguments of both events in lists. Type
 * and Key feed the input and run the frames that let the field handle it; a click at FieldAt has
 * to come first, since text without focus is dropped.
 */
using System.Numerics;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Centre of the field, which covers 300 × 60 around it; Elsewhere lies outside.
    /// </summary>
    private static readonly Vector2 FieldAt = new(960, 540);
    private static readonly Vector2 Elsewhere = new(100, 100);
    private readonly InputField field;
    private readonly Text label;
    private readonly Text placeholder;
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();

    public InputFieldTests()
    {
        UIFixture.Fresh();
        var canvas = UIFixture.Canvas();
        var bg = UIFixture.Image("InputField", canvas.transform, Vector2.Zero, new Vector2(300, 60));
        field = bg.gameObject.AddComponent<InputField>();
        label = UIFixture.Rect("Text", bg.transform, Vector2.Zero, new Vector2(280, 50)).gameObject.AddComponent<Text>();
        placeholder = UIFixture.Rect("Placeholder", bg.transform, Vector2.Zero, new Vector2(280, 50)).gameObject.AddComponent<Text>();
        // The children lie over the field, so they are taken out of pointer hits and the click
        // lands on the field's own image.
        label.raycastTarget = placeholder.raycastTarget = false;
        field.textComponent = label;
        field.placeholder = placeholder;
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
    }

    private static void Type(string text)
    {
        Input.AddText(text);
        EngineLoop.Tick();
    }

    /// <summary>
    /// Press and release get a frame each, so a second call with the same key counts as a new
    /// press.
    /// </summary>
    private static void Key(KeyCode key)
    {
        Input.SetKey(key, true);
        EngineLoop.Tick();
        Input.SetKey(key, false);
        EngineLoop.Tick();
    }

    [Fact]
    public void Typing_needs_the_focus_a_click_gives()
    {
        Type("ignored");
        Assert.Equal("", field.text);
        Assert.True(placeholder.enabled);

        UIFixture.Click(FieldAt);
        Assert.True(field.isFocused);
        Assert.Same(field.gameObject, EventSystem.current!.currentSelectedGameObject);
        Type("Ab");
        // Control characters in typed text are dropped: \b deletes nothing and \r doesn't end the
        // edit. Those actions come from the keys, as below.
        Type("c\b\r");
        Assert.Equal("Abc", field.text);
        Assert.Equal(new[] { "Ab", "Abc" }, changes);
        // Only the beginning is compared while the field has focus; after the edit ends the label
        // must match exactly.
        Assert.StartsWith("Abc", label.text, StringComparison.Ordinal);
        Assert.False(placeholder.enabled);

        Key(KeyCode.Backspace);
        Assert.Equal("Ab", field.text);

        Key(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Ab" }, ends);
        Assert.Equal("Ab", label.text);
        Type("x");
        Assert.Equal("Ab", field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        UIFixture.Click(FieldAt);
        Type("name");
        // Nothing lies at this point, so the press clears the selection, and that ends the edit
        // with the text kept.
        UIFixture.Click(Elsewhere);
        Assert.False(field.isFocused);
        Assert.Null(EventSystem.current!.currentSelectedGameObject);
        Assert.Equal(new[] { "name" }, ends);
    }

    /// <summary>
    /// A limit of 0 means no limit. Characters that don't fit are skipped and the rest kept: an
    /// integer takes a minus only at the front, so "-12a3-4" becomes "-1234", and a decimal takes
    /// one point, so "1.2.3" becomes "1.23".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Hé llo!", "Hé llo!")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "99999", "999")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputContentType.Alphanumeric, 0, "a-b c1", "abc1")]
    public void Typed_characters_follow_the_limit_and_content_type(InputContentType type, int limit, string typed, string expected)
    {
        field.contentType = type;
        field.characterLimit = limit;
        UIFixture.Click(FieldAt);
        Type(typed);
        Assert.Equal(expected, field.text);

        // Setting the text from code applies the same rules.
        field.text = typed;
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus()
    {
        field.interactable = false;
        // The same click that gives focus in the other tests, so the flag alone makes the
        // difference.
        UIFixture.Click(FieldAt);
        Assert.False(field.isFocused);
        Type("x");
        Assert.Equal("", field.text);
    }
}
