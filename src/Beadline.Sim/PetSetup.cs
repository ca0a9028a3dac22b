using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Sim;

/// <summary>
/// Readies the profile for a run with a pet: the levels before the played one (at least six) are
/// won with a star, so that removed balls charge the pet, and pet N (1 to 3) is owned at the given
/// level and selected.
/// </summary>
public static class PetSetup
{
    public const int FinishedLevels = 6;

    public static bool TryGive(int level, int pet, int petLevel, List<string> errors)
    {
        for (int n = 1; n < Math.Max(level, FinishedLevels + 1); n++)
        {
            var key = StoreKeys.LevelStar(n);
            if (PrefStore.HasKey(key)) continue;
            PrefStore.SetInt(key, 1);
            PrefStore.SetInt(StoreKeys.LevelUnlock(n + 1), 1);
        }
        // The table comes from the config pack, which the asset manager keeps across scenes.
        AssetManager.GetOrCreate();
        var pets = PetManager.get_instance();
        pets.InitData();
        if (pets.PetInfo(pet - 1) is not { } record)
        {
            errors.Add($"--pet {pet}: the pet table has {pets.Pets.Count} pets");
            return false;
        }
        int top = pets.Config(record.id).maxlv;
        if (petLevel > top)
        {
            errors.Add($"--pet-level {petLevel}: pet {pet} goes up to level {top}");
            return false;
        }
        record.locked = false;
        record.level = petLevel;
        pets.SaveData();
        pets.SelectPet(pet - 1);
        return true;
    }
}
