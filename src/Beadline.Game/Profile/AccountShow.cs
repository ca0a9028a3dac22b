using System.Globalization;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.Profile;

/// <summary>
/// Shows one balance of the profile in its child "Text": coins for <see cref="ItemType.Coin"/>,
/// gems for <see cref="ItemType.Gem"/>, nothing for any other type. Refreshes on every account change while enabled.
/// </summary>
public sealed class AccountShow : Behaviour
{
    public ItemType accountType = ItemType.Coin;

    /// <summary>The number; found as the child "Text" on start when not set.</summary>
    public Text? text;

    private int shownValue = int.MinValue;

    protected override void OnEnable() => EventCenter.get_instance().register(GameEventType.AccountChange, OnEvent);

    protected override void OnDisable() => EventCenter.get_instance().unregEvent(GameEventType.AccountChange, OnEvent);

    protected override void Start()
    {
        text ??= transform.Find("Text")?.GetComponent<Text>();
        // The child "ClickRigion" keeps its button, which does nothing in this edition.
        Refresh();
    }

    /// <summary>Shows the current balance.</summary>
    public void Refresh()
    {
        var user = User.get_instance();
        if (text is null || user is null) return;
        int? value = accountType switch
        {
            ItemType.Coin => user.Coin,
            ItemType.Gem => user.Gem,
            _ => null,
        };
        if (value is null || value.Value == shownValue) return;
        shownValue = value.Value;
        text.text = shownValue.ToString(CultureInfo.InvariantCulture);
    }

    private void OnEvent(int nEvent, object? param) => Refresh();
}
