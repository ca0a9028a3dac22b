/*
 * Plays whole levels headlessly through PlayRun.Execute with the bot and an optional pet, then
 * checks the outcome, the errors and the count of pet skills. PlayOptions is built directly for
 * the runs, and parsed from arguments in one test of its own. Execute reports a bad pet or pet
 * level in Errors instead of throwing.
 */
using Beadline.Balls;
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary>Headless runs with a pet: each of the three fires its skill in level 30 and the bot still wins; without --pet no skill fires.</summary>
public class PetLevelBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachPetFiresItsSkillAndTheBotWins(int pet)
    {
        var run = PlayRun.Execute(new PlayOptions { Level = 30, Seed = 1, Bot = true, Pet = pet });
        Assert.Empty(run.Errors);
        Assert.Equal(PlayOutcome.Win, run.Result);
        Assert.True(run.PetSkills >= 1, "no pet skill fired");
        // The printed line must carry the same count as the run object.
        Assert.Equal(run.PetSkills, run.ToLine(false, withPet: true)["petSkills"]);
    }

    [Fact]
    public void WithoutThePetOptionARunHasNoPet()
    {
        var run = PlayRun.Execute(new PlayOptions { Level = 30, Seed = 1, Bot = true, Boosters = 3 });
        Assert.Equal(0, run.PetSkills);
        // The key is absent even with the pet argument true, because it depends on the run having
        // had a pet.
        Assert.False(run.ToLine(false, true).ContainsKey("petSkills"));
    }

    /// <summary>
    /// The second case leaves out --pet-level and expects level 1 as the default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "3", "--pet", "2", "--pet-level", "4" }, 2, 4)]
    [InlineData(new[] { "--level", "3", "--pet", "1" }, 1, 1)]
    public void ThePetOptionsAreRead(string[] args, int pet, int level)
    {
        var options = PlayOptions.Parse(args, out _)!;
        Assert.Equal(pet, options.Pet);
        Assert.Equal(level, options.PetLevel);
    }

    [Fact]
    public void APetPastTheTableOrALevelPastItsTopIsAnError()
    {
        // Pet 4 is one past the three pets, and level 11 is one past level 10, which the
        // early-level test plays without errors.
        Assert.NotEmpty(PlayRun.Execute(new PlayOptions { Level = 30, Seed = 1, Bot = true, Pet = 4, Seconds = 1 }).Errors);
        Assert.NotEmpty(PlayRun.Execute(new PlayOptions { Level = 30, Seed = 1, Bot = true, Pet = 1, PetLevel = 11, Seconds = 1 }).Errors);
    }

    [Fact]
    public void AtAnEarlyLevelThePetPlaysToo()
    {
        var run = PlayRun.Execute(new PlayOptions { Level = 3, Seed = 1, Bot = true, Pet = 1, PetLevel = 10 });
        Assert.Empty(run.Errors);
        Assert.Equal(PlayOutcome.Win, run.Result);
        // Reads the scene singleton that the finished run leaves behind, so this must follow
        // Execute with no other run between.
        var pet = Assert.IsType<PetEnergyManager>(EnergyManager.get_instance());
        Assert.True(pet.slider > 0.5f || pet.SkillsFired > 0, "the pet gathered little energy: " + pet.slider);
    }
}
