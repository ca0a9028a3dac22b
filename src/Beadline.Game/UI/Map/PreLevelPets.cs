using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The pet choice of the pre-level panel: one button per pet, each with a "Lock" mark and a
/// "Check" ring on the chosen one. Before level 6 every pet is locked; at level 6, the pets'
/// introduction, the first one can be chosen; later the owned pets can.
/// </summary>
public sealed class PreLevelPets : Behaviour
{
    public const int PetLevel = 6, PetCount = 3;

    /// <summary>The child of a pet button that draws its pet.</summary>
    public const string PortraitName = "Portrait";

    public List<Button> petsToggle = new();
    public int petIndex;

    private readonly bool[] open = new bool[PetCount];
    private bool wired;

    private static int MaxLevel => User.get_instance()?.MaxLevel() ?? 0;

    /// <summary>Sets the locks and the chosen pet for <paramref name="level"/>; runs each time the panel shows.</summary>
    public void Init(int level)
    {
        Wire();
        petIndex = PetManager.SelectedPet();
        Array.Clear(open);
        var pets = PetManager.get_instance();
        bool intro = level == PetLevel && MaxLevel < PetLevel;
        if (intro) open[0] = true;
        else if (MaxLevel >= PetLevel)
            for (int i = 0; i < PetCount; i++) open[i] = pets.PetInfo(i) is { locked: false };
        if (intro && PrefStore.GetInt(StoreKeys.PetDragonUnlock, 0) == 1) open[1] = true;
        for (int i = 0; i < petsToggle.Count && i < PetCount; i++)
        {
            petsToggle[i].interactable = open[i];
            petsToggle[i].transform.Find("Lock")?.gameObject.SetActive(!open[i]);
            if (petsToggle[i].transform.Find(PortraitName)?.gameObject.GetComponent<Engine.Animation.AnimationPlayer>() is { } portrait)
                PetPortrait.SetOwned(portrait, open[i]);
        }
        if (intro || MaxLevel >= PetLevel) SetCurrentPet(open[petIndex % PetCount] ? petIndex % PetCount : FirstOpen());
        else ShowChosen(-1);
    }

    private void Wire()
    {
        if (wired) return;
        wired = true;
        for (int i = 0; i < petsToggle.Count; i++)
        {
            int index = i;
            petsToggle[i].onClick.AddListener(() => SetCurrentPet(index));
        }
    }

    private int FirstOpen() => Array.IndexOf(open, true);

    /// <summary>Chooses pet <paramref name="index"/> for the coming level when it can be chosen.</summary>
    public void SetCurrentPet(int index)
    {
        if (index < 0 || index >= PetCount || !open[index]) return;
        petIndex = index;
        // The introduction's pet is chosen before it is owned, so the choice is stored directly then.
        if (!PetManager.get_instance().SelectPet(index)) PrefStore.SetInt(StoreKeys.SelectedPet, index);
        ShowChosen(index);
    }

    /// <summary>The next pet that can be chosen, round the row.</summary>
    public void OnClickSwitch()
    {
        for (int step = 1; step <= PetCount; step++)
        {
            int next = (petIndex + step) % PetCount;
            if (!open[next]) continue;
            SetCurrentPet(next);
            return;
        }
    }

    private void ShowChosen(int index)
    {
        for (int i = 0; i < petsToggle.Count; i++) petsToggle[i].transform.Find("Check")?.gameObject.SetActive(i == index);
    }
}
