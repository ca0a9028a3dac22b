using System.Text;
using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// A one-line text field. A press on it gives it the focus (it becomes the event system's
/// selected object); while focused it takes the characters typed this frame
/// (<see cref="Input.inputString"/>; control characters there are ignored), Backspace deletes the
/// last character and Return ends the edit. A press elsewhere also ends the edit. Typing calls
/// <see cref="onValueChanged"/>; ending the edit calls <see cref="onEndEdit"/>. The text is shown in
/// <see cref="textComponent"/> with a blinking caret while focused; <see cref="placeholder"/> shows
/// while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private const float CaretBlinkSeconds = 0.5f;

    private readonly StringBuilder editBuffer = new();
    private string textValue = string.Empty;
    private string? shownText;
    private bool shownCaret;

    public InputField() => transition = SelectableTransition.ColorTint;

    public Text? textComponent { get; set; }

    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public InputContentType contentType { get; set; } = InputContentType.Standard;

    public bool readOnly { get; set; }

    public bool isFocused { get; private set; }

    public UIEvent<string> onValueChanged { get; private set; } = new();

    public UIEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>The text; setting it applies the limit and the content type, and calls <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field the focus.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly) return;
        isFocused = true;
        var es = EventSystem.Ensure();
        if (!ReferenceEquals(es.currentSelectedGameObject, gameObject)) es.SetSelectedGameObject(gameObject);
    }

    /// <summary>Takes the focus away, ending the edit.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(textValue);
    }

    public void OnSelect() => ActivateInputField();

    public void OnDeselect() => DeactivateInputField();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && !isFocused) ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.inputString;
        if (typed.Length > 0)
        {
            editBuffer.Clear();
            editBuffer.Append(textValue);
            foreach (char c in typed)
                if (!char.IsControl(c) && Accepts(editBuffer, c)) editBuffer.Append(c);
            if (editBuffer.Length != textValue.Length) SetText(editBuffer.ToString(), true);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && textValue.Length > 0) SetText(textValue[..^1], true);
        if (Input.GetKeyDown(KeyCode.Return))
        {
            var es = EventSystem.current;
            if (es is not null && ReferenceEquals(es.currentSelectedGameObject, gameObject)) es.SetSelectedGameObject(null);
            DeactivateInputField();
        }
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        bool caret = isFocused && (int)(Time.unscaledTime / CaretBlinkSeconds) % 2 == 0;
        if (textComponent is { } t && !t.IsDestroyed() && (!ReferenceEquals(shownText, textValue) || shownCaret != caret))
        {
            shownText = textValue;
            shownCaret = caret;
            t.text = caret ? textValue + "|" : textValue;
        }
        if (placeholder is { } p && !p.IsDestroyed())
        {
            bool show = textValue.Length == 0;
            if (p.enabled != show) p.enabled = show;
        }
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void OnCloned(Component original)
    {
        onValueChanged = new UIEvent<string>();
        onEndEdit = new UIEvent<string>();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (contentType != InputContentType.Standard || (characterLimit > 0 && value.Length > characterLimit))
        {
            editBuffer.Clear();
            foreach (char c in value)
                if (Accepts(editBuffer, c)) editBuffer.Append(c);
            value = editBuffer.ToString();
        }
        if (value == textValue) return;
        textValue = value;
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>Whether <paramref name="c"/> may be appended to <paramref name="current"/>.</summary>
    private bool Accepts(StringBuilder current, char c)
    {
        if (characterLimit > 0 && current.Length >= characterLimit) return false;
        switch (contentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && current.Length == 0);
            case InputContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return true;
                if (c == '-') return current.Length == 0;
                return c == '.' && !Contains(current, '.');
            case InputContentType.Alphanumeric:
                return char.IsLetterOrDigit(c);
            default:
                return !char.IsControl(c);
        }
    }

    private static bool Contains(StringBuilder sb, char c)
    {
        for (int i = 0; i < sb.Length; i++)
            if (sb[i] == c) return true;
        return false;
    }
}
