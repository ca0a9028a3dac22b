using Beadline.Art;
using Beadline.Balls;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Audio;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Balls;

/// <summary>
/// The shooter's level run with the real pet beside it: six levels finished, level 30 being
/// played, pet <c>index</c> owned at <c>level</c> and selected, built as the level scene builds it,
/// and the entry run until the shooter may fire and the pet's display is set up.
/// </summary>
internal sealed class PetPlayFixture
{
    public static List<PetConfig> Rows() => new()
    {
        new PetConfig { id = "1001", name = "Fox", maxlv = 10, upgradecost = 200, upgradecost_perlevel = 100, gifttime = 360, gifttime_perlevel = 20, chestid = "chest_001" },
        new PetConfig { id = "1002", name = "Dragon", maxlv = 10, unlockcost = 1200, upgradecost = 200, upgradecost_perlevel = 100, gifttime = 480, gifttime_perlevel = 30, chestid = "chest_002" },
        new PetConfig { id = "1003", name = "Horse", maxlv = 10, unlockcost = 2000, upgradecost = 250, upgradecost_perlevel = 125, gifttime = 600, gifttime_perlevel = 40, chestid = "chest_003" },
    };

    public PetPlayFixture(int index, int level = 1)
    {
        F = new PlayerControlFixture();
        F.Manager.running = false;
        var clips = new Dictionary<string, AudioClip>(F.Manager.sounds!);
        foreach (var name in new[] { "energyFull", "fireBall" }) clips[name] = new AudioClip(name, new short[16]);
        F.Manager.sounds = clips;
        for (int n = 1; n <= 6; n++) PrefStore.SetInt(StoreKeys.LevelStar(n), 1);
        PrefStore.SetInt(StoreKeys.CurrentLevel, 30);
        var pets = PetManager.get_instance();
        pets.InitData(Rows());
        var pet = pets.PetInfo(index)!;
        pet.locked = false;
        pet.level = level;
        pets.SaveData();
        Assert.True(pets.SelectPet(index));
        Pet = PetBuilder.Build(ArtLibrary.Shared);
        F.Ready();
    }

    public PlayerControlFixture F { get; }

    public PetEnergyManager Pet { get; }

    /// <summary>Streams arrive one after another until the orb is full; answers how many it took.</summary>
    public int FillOrb()
    {
        int n = 0;
        while (!Pet.launched)
        {
            Pet.OnCollectEnergy();
            if (++n > 200) throw new InvalidOperationException("the orb never filled");
        }
        return n;
    }

    /// <summary>Fills the orb and runs frames until the pet ball has reached the shooter.</summary>
    public void Launch()
    {
        FillOrb();
        Assert.True(Pet.tweening);
        F.Step(30);
        Assert.False(Pet.tweening);
    }
}
