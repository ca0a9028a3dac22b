using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>
/// The pets: the "pet_cn" table and the player's record of each pet (unlocked, level, gift
/// chest time), kept under "Pets". Pets are addressed by id, and by index (the table's row order)
/// on the list screen and in play ("SelectedPet").
/// </summary>
public sealed class PetManager : Singleton<PetManager>
{
    /// <summary>The store key of the pets' records.</summary>
    public readonly string petsDataKey = StoreKeys.Pets;

    /// <summary>The pet system has been opened to the player.</summary>
    public bool petSystemAvailable;

    public readonly Dictionary<string, PetConfig> dictPetsConfig = new();

    /// <summary>The player's pets in the table's row order.</summary>
    public readonly Dictionary<string, Pet> dictPets = new();

    /// <summary>The second pet, granted by the dragon reward.</summary>
    public const string SecondPetId = "1002";

    /// <summary>Older saves kept the gift time in hours; anything below this was written so.</summary>
    public const int HoursLimit = 30;

    private PetManager()
    {
    }

    public IReadOnlyDictionary<string, Pet> Pets => dictPets;

    protected override void init()
    {
        InitData();
        petSystemAvailable = PrefStore.GetInt(StoreKeys.PetAvailable, 0) != 0;
    }

    /// <summary>Loads the table from the config pack and the player's pets from the store.</summary>
    public void InitData() => InitData(ConfigTable.Load<PetConfig>(ConfigTable.Pet));

    /// <summary>Loads <paramref name="rows"/> as the table and the player's pets from the store (a fresh set when none is stored).</summary>
    public void InitData(IReadOnlyList<PetConfig> rows)
    {
        dictPetsConfig.Clear();
        dictPets.Clear();
        foreach (var row in rows) dictPetsConfig[row.id] = row;
        var stored = PrefStore.GetString(petsDataKey, string.Empty);
        string error = string.Empty;
        if (!string.IsNullOrEmpty(stored) && LevelJson.TryParse<Dictionary<string, Pet>>(stored, out var pets, out error) && pets is not null)
        {
            // The table decides the order; a stored pet the table no longer lists is dropped, and
            // a pet the table gained since is added locked.
            foreach (var row in rows)
                dictPets[row.id] = pets.TryGetValue(row.id, out var pet) ? pet : new Pet { id = row.id, name = row.name };
            if (DragonGranted() && dictPets.TryGetValue(SecondPetId, out var second) && second.locked) UnlockSecondPet();
            foreach (var pet in dictPets.Values)
                if (pet.giftHours < HoursLimit) pet.giftHours *= 60;
            return;
        }
        if (!string.IsNullOrEmpty(stored)) Log.Error("Pets: the stored pets cannot be read: " + error);
        // Without a table there is nothing to keep: a later load with the table starts fresh.
        if (rows.Count == 0) return;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var pet = new Pet { id = row.id, name = row.name };
            dictPets[row.id] = pet;
            if (i == 0) StartGiftWait(pet, row.gifttime);
            if (i == 1 && DragonGranted() && pet.locked && row.id == SecondPetId) UnlockSecondPet();
        }
        SaveData();
    }

    private static bool DragonGranted() => PrefStore.GetInt(StoreKeys.PetDragonUnlock, 0) == 1;

    private static void StartGiftWait(Pet pet, int minutes)
    {
        pet.locked = false;
        pet.giftTime = Util.FormatDateTime(Clock.Now.AddMinutes(minutes));
        pet.giftHours = minutes;
    }

    /// <summary>The index-th pet in the table's order, or null past the end.</summary>
    public Pet? PetInfo(int index)
    {
        if (index < 0) return null;
        foreach (var pet in dictPets.Values)
            if (index-- == 0) return pet;
        return null;
    }

    /// <summary>The table row of pet <paramref name="id"/>.</summary>
    public PetConfig Config(string id) => dictPetsConfig[id];

    public bool CanUnlock(string id) => Gems() >= dictPetsConfig[id].unlockcost;

    /// <summary>Unlocks the pet for its gems; its gift chest starts waiting.</summary>
    public void UnlockPet(string id)
    {
        var pet = dictPets[id];
        if (!pet.locked) return;
        var row = dictPetsConfig[id];
        User.get_instance()?.AddGem(-row.unlockcost);
        StartGiftWait(pet, row.gifttime);
        SaveData();
        AnalyticsManager.SpendResource(row.unlockcost, "Gem", "UnlockPet_" + id);
    }

    /// <summary>The dragon reward: the second pet unlocks free of charge.</summary>
    public void UnlockSecondPet()
    {
        if (!dictPets.TryGetValue(SecondPetId, out var pet) || !pet.locked) return;
        StartGiftWait(pet, dictPetsConfig[SecondPetId].gifttime);
        SaveData();
    }

    /// <summary>
    /// When pet <paramref name="id"/>'s gift chest is ready. A ready time further off than the
    /// chest's longest wait (set while the clock ran ahead, which was then put back) is brought in
    /// to now plus that wait and kept, so a wrong clock never holds the chest back for longer.
    /// </summary>
    public DateTime GiftTime(string id)
    {
        var pet = dictPets[id];
        if (!Util.TryParseDateTime(pet.giftTime, out var at)) return DateTime.MinValue;
        var latest = Clock.Now.AddMinutes(Math.Max(dictPetsConfig[id].gifttime, pet.giftHours));
        if (at <= latest) return at;
        pet.giftTime = Util.FormatDateTime(latest);
        SaveData();
        return latest;
    }

    /// <summary>The pet is unlocked and its gift chest is ready.</summary>
    public bool GiftReady(string id) => !dictPets[id].locked && GiftTime(id) <= Clock.Now;

    /// <summary>Time left until the pet's gift chest is ready; zero when ready.</summary>
    public TimeSpan GiftRemaining(string id)
    {
        var left = GiftTime(id) - Clock.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Any unlocked pet's gift chest is ready.</summary>
    public bool ChestAvailable()
    {
        foreach (var pet in dictPets.Values)
            if (!pet.locked && GiftReady(pet.id)) return true;
        return false;
    }

    /// <summary>
    /// Opens the pet's gift chest: the next one waits the pet's gift time; answers the chest's
    /// rewards (for the reward panel to show and grant), or null when the chest is not configured.
    /// </summary>
    public List<Reward>? OpenPetChest(string id)
    {
        var pet = dictPets[id];
        pet.giftTime = Util.FormatDateTime(Clock.Now.AddMinutes(pet.giftHours));
        var rewards = ChestManager.get_instance().GetChest(dictPetsConfig[id].chestid);
        SaveData();
        return rewards;
    }

    public bool IsMaxLevel(string id) => dictPets[id].level >= dictPetsConfig[id].maxlv;

    /// <summary>Gems for the pet's next level.</summary>
    public int UpgradeCost(string id)
    {
        var row = dictPetsConfig[id];
        return row.upgradecost + row.upgradecost_perlevel * (dictPets[id].level - 1);
    }

    /// <summary>Gift waiting time in minutes at <paramref name="level"/>.</summary>
    public int GiftMinutes(string id, int level)
    {
        var row = dictPetsConfig[id];
        return row.gifttime - row.gifttime_perlevel * (level - 1);
    }

    /// <summary>
    /// Raises the pet one level for its gems. Refused with a notice at the top level
    /// ("Notify_Pet_Level") or without the gems ("Notify_Gem"); the caller plays the failure sound.
    /// </summary>
    public bool Upgrade(string id)
    {
        var pet = dictPets[id];
        if (IsMaxLevel(id))
        {
            Notices.ShowTerm("Notify_Pet_Level");
            return false;
        }
        int cost = UpgradeCost(id);
        if (Gems() < cost)
        {
            Notices.ShowTerm("Notify_Gem");
            return false;
        }
        pet.level += 1;
        pet.giftHours = GiftMinutes(id, pet.level);
        User.get_instance()?.AddGem(-cost);
        SaveData();
        AnalyticsManager.SpendResource(cost, "Gem", "UpgradePet_" + id);
        return true;
    }

    /// <summary>
    /// Chooses pet <paramref name="index"/> for the levels to come ("SelectedPet"); refused for a
    /// locked pet or an index past the table.
    /// </summary>
    public bool SelectPet(int index)
    {
        if (PetInfo(index) is not { locked: false }) return false;
        PrefStore.SetInt(StoreKeys.SelectedPet, index);
        return true;
    }

    /// <summary>The pet chosen for play, its index in the table.</summary>
    public static int SelectedPet() => PrefStore.GetInt(StoreKeys.SelectedPet, 0);

    public void SaveData() => PrefStore.SetString(petsDataKey, LevelJson.Serialize(dictPets));

    private static int Gems() => User.get_instance()?.Gem ?? PrefStore.GetInt(StoreKeys.Gem, 0);
}
