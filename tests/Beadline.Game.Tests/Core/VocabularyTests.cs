/*
 * Fixes the numbers and names of the game's enums and the starting values of its small records.
 * The enums in the first theory are numbered without gaps, so a list of names is enough and each
 * position is the value. GameEventType has gaps between its groups and is checked against an
 * explicit table. The remaining tests cover the cast from a level's integer to its goal and the
 * fields of BallInfo and Reward after construction. Reordering, renaming or adding a member of a
 * listed enum fails here until its row is changed too.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Core;

public class VocabularyTests
{
    // Values are stored in level files, the store and event payloads: the numbering is the contract.
    [Theory]
    [InlineData(typeof(BallType), "Normal Stone Bomb Color Vine RandomColor Cover Dragonfly Cage Key Lava Color3 Butterfly Discolor Thunder Laser Crystle Bowie Bee Spider Shell Energy DelayBomb Lightning")]
    [InlineData(typeof(BallColor), "Blue Green Red Violet Yellow Orange Purple None")]
    [InlineData(typeof(BallState), "Moving Inserting MoveToNext MoveBack Paused Stopped")]
    [InlineData(typeof(HitDirection), "Front Back")]
    [InlineData(typeof(PowerUpType), "Slow Stop Back Speed Time5")]
    [InlineData(typeof(BoosterType), "Laser Lightning Hammer Tweister Meteorolite Torpedo")]
    [InlineData(typeof(ItemType), "Coin Life LifeTime Gem BoosterLaser BoosterLightning BoosterHammer BoosterTwister BoosterMeteorolite BoosterColorBall BoosterBomb PetFox PetDragon PetHorse HeadImage HeadEdge Shooter")]
    [InlineData(typeof(GameState), "NotStart Paused Moving Forwarding Rivive Losing Win Faild")]
    [InlineData(typeof(COMPLETE), "Time Collect ClearBalls KillBoss")]
    [InlineData(typeof(LIMIT), "BallNumber TIME")]
    [InlineData(typeof(LEVEL_DIFFICUL), "Easy Normal Hard VeryHard Hell")]
    [InlineData(typeof(GUN_POSITION), "Single Two Horizontal")]
    [InlineData(typeof(PlayerPositionType), "Single Two Line")]
    [InlineData(typeof(SpawnType), "FixedPosition RandomPosition")]
    [InlineData(typeof(SpecialBallType), "Ice Stone Cage Bird Cover Key Lava Color3 Butterfly Discolor Laser Crystle Bowie Bee Spider Shell")]
    [InlineData(typeof(SkillType), "LightningBomb FireBalls ColorBall Arrows")]
    [InlineData(typeof(BossAttackType), "ThrowIce ThrowVine ThrowBall ThrowLava")]
    [InlineData(typeof(Beadline.Bosses.BossBase.BossAniamtionType), "Idle Attack UnderAttack Die")]
    [InlineData(typeof(QuestType), "WatchAds PassLevel CreateBomb CreateLightning ClearBall CollectFlowers")]
    [InlineData(typeof(PanelType), "PreLevel Chapter Setting Shop Pet Wheel ChestNotify Daily Quest ScarabRush Bank OpenChest FreeCoin BuyLife Reward Rank Pause Win Lose Continue Props SuperSale AntiAddiction Beginer BeginerPre Facade UnlockAvatar Rate Unlock")]
    [InlineData(typeof(FacadeType), "Shooter Head Boarder")]
    [InlineData(typeof(SoundButtonType), "Sound Music")]
    [InlineData(typeof(Beadline.Boot.ResourcesUpdate.AssetType), "Level Path Config")]
    public void Numbered_from_zero_in_order(Type enumType, string names)
    {
        // Another underlying type would change the width of the value, which comparing numbers
        // alone would not show.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumType));
        var expected = names.Split(' ');
        // GetNames returns names ordered by value, so this catches a missing, extra, moved or
        // respelled member. In BallState, swapping Paused and Stopped would put Stopped fifth and
        // fail.
        Assert.Equal(expected, Enum.GetNames(enumType));
        for (int i = 0; i < expected.Length; i++)
        {
            // ToObject accepts numbers that have no member, and ToString then gives digits instead
            // of a name. If HitDirection ran from 1, i = 0 would give "0" rather than Front,
            // although the names and their order still matched.
            var value = Enum.ToObject(enumType, i);
            Assert.Equal(expected[i], value.ToString());
            Assert.Equal(i, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void Event_ids_keep_their_numbers()
    {
        var expected = new (GameEventType Id, int Value)[]
        {
            (GameEventType.UI, 0), (GameEventType.AccountChange, 1), (GameEventType.OpenPetGift, 2),
            (GameEventType.PanelShow, 3), (GameEventType.PanelHide, 4), (GameEventType.Purchase, 5),
            (GameEventType.ChapterLoaded, 6), (GameEventType.PetChestAvailable, 7), (GameEventType.PetChestOpened, 8),
            (GameEventType.System, 100), (GameEventType.Game, 500), (GameEventType.NewDay, 501),
            (GameEventType.LevelLoaded, 502), (GameEventType.RollingEnd, 503), (GameEventType.Shoot, 504),
            (GameEventType.BallDestroy, 505), (GameEventType.CollectTarget, 506), (GameEventType.Win, 507),
            (GameEventType.WinNewLevel, 508), (GameEventType.Lose, 509), (GameEventType.Score, 510),
            (GameEventType.UseBoost, 511), (GameEventType.TutorialShow, 512), (GameEventType.TutorialHide, 513),
            (GameEventType.DoTutorialClick, 514), (GameEventType.SDK, 1000), (GameEventType.SDKInitSuc, 1001),
            (GameEventType.SDKInitFailed, 1002), (GameEventType.RealNameResult, 1003),
            (GameEventType.AntiAddiCallback, 1004), (GameEventType.PrivacyAgree, 1005),
        };
        // Equal lengths make the table complete: it has 31 rows, so a new id without a row fails.
        // The loop alone would only check the ids listed.
        Assert.Equal(expected.Length, Enum.GetValues<GameEventType>().Length);
        foreach (var (id, value) in expected)
        {
            Assert.Equal(value, (int)id);
            Assert.Equal(id, (GameEventType)value);
        }
    }

    [Fact]
    public void Level_type_integer_reads_as_goal()
    {
        int levelType = 3;
        // Counting from zero, Time is 0, Collect 1, ClearBalls 2 and KillBoss 3.
        Assert.Equal(COMPLETE.KillBoss, (COMPLETE)levelType);
    }

    [Fact]
    public void Records_start_empty()
    {
        // Without arguments, type and color hold their zero members, so a blank ball is Blue;
        // BallColor.None is 7 and has to be passed in, as for the stone below.
        var blank = new BallInfo();
        Assert.Equal((BallType.Normal, BallColor.Blue, 0, false, false, false),
            (blank.type, blank.color, blank.iceCounter, blank.hasVine, blank.hasCover, blank.hasFireworm));

        var stone = new BallInfo(BallType.Stone, BallColor.None);
        Assert.Equal((BallType.Stone, BallColor.None, 0, false, false, false),
            (stone.type, stone.color, stone.iceCounter, stone.hasVine, stone.hasCover, stone.hasFireworm));

        // An empty reward reads as Coin because that is item 0, so only num tells it from a real
        // coin reward.
        var none = new Reward();
        Assert.Equal((ItemType.Coin, 0), (none.itemType, none.num));
        var gems = new Reward(ItemType.Gem, 25);
        Assert.Equal((ItemType.Gem, 25), (gems.itemType, gems.num));
    }
}
