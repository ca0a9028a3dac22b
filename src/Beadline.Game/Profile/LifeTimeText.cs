using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.Profile;

/// <summary>
/// Shows the refill countdown (or "Max") every frame. With <see cref="ultimate"/> set, shows it
/// instead of <see cref="lifeNum"/> while lives are unlimited, and the reverse otherwise.
/// </summary>
public sealed class LifeTimeText : Behaviour
{
    public Text? text;

    /// <summary>The unlimited-lives mark, if this display has one.</summary>
    public GameObject? ultimate;

    /// <summary>The number of lives, hidden while lives are unlimited.</summary>
    public GameObject? lifeNum;

    protected override void Update()
    {
        var counter = LIFESAddCounter.get_instance();
        if (text is not null && counter is not null) text.text = counter.stringTimer;
        if (ultimate is null) return;
        bool unlimited = User.get_instance()?.IsUnlimitedLife ?? false;
        if (ultimate.activeSelf != unlimited) ultimate.SetActive(unlimited);
        if (lifeNum is not null && lifeNum.activeSelf == unlimited) lifeNum.SetActive(!unlimited);
    }
}
