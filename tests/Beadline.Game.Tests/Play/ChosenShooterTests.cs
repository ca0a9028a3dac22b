/*
 * Stores a chosen shooter skin in the profile before the level loads, then checks that the level's
 * shooter shows that skin and no other.
 */
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Profile;

namespace Beadline.Game.Tests.Play;

/// <summary>The shooter skin chosen on the avatar screen is the one the level's shooter wears.</summary>
public class ChosenShooterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_level_shooter_wears_the_chosen_skin(int skin)
    {
        var run = new LevelRun(2, beforeLoad: () =>
        {
            var user = ProfileServices.Create();
            user.AddFacade(FacadeType.Shooter, skin);
            user.SelectFacade(FacadeType.Shooter, skin);
        });
        run.Seconds(6f);
        var shooter = Object.FindObjectOfType<PlayerControl>()!;
        Assert.Equal(skin, shooter.SkinNumber);
        // Skin numbers start at 1 and the list at 0: skin 3 must leave only shooterObjs[2] active.
        for (int i = 0; i < shooter.shooterObjs.Count; i++) Assert.Equal(i + 1 == skin, shooter.shooterObjs[i].activeSelf);
    }
}
