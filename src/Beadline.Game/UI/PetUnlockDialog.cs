using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The moment a pet is unlocked on the pet list: over the list, the new pet with its name, playing
/// its showcase idle, until the player presses OK.
/// </summary>
public sealed class PetUnlockDialog : Behaviour
{
    public const float PopSeconds = 0.25f;

    /// <summary>One picture per pet, in the table's order; only the unlocked one shows.</summary>
    public List<AnimationPlayer> pets = new();

    public Text? txtName;
    public Button? btnOk;

    /// <summary>The window that pops in.</summary>
    public Transform? card;

    protected override void Awake() => btnOk?.onClick.AddListener(Hide);

    /// <summary>Shows pet <paramref name="index"/> as newly owned, under <paramref name="name"/>.</summary>
    public void Show(int index, string name)
    {
        gameObject.SetActive(true);
        for (int i = 0; i < pets.Count; i++)
        {
            pets[i].gameObject.SetActive(i == index);
            if (i == index) pets[i].SetAnimation(0, PetEnergyManager.AnimShowcase, true);
        }
        if (txtName is not null) txtName.text = name;
        if (card is null) return;
        card.localScale = new System.Numerics.Vector3(0.7f);
        card.DOScale(1f, PopSeconds).SetEase(Ease.OutBack).SetLink(card.gameObject);
    }

    public void Hide() => gameObject.SetActive(false);
}
