/*
 * Puts raw values into the preference store, creates the profile and checks what it made of them.
 * The values have to be stored before CreateUser, because they are brought into range while the
 * profile loads. A corrected value must show in three places: the profile, the store and the
 * warnings.
 */
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>Profile values read from an edited or damaged save are brought into their ranges.</summary>
public class StoredRangeTests : ProfileFixture
{
    /// <summary>
    /// Maps a store key to the profile value it feeds. A key without its own arm is taken for a
    /// level star, so "LevelStar_1" is cut to "1" and read as level 1; a new key of another kind
    /// needs an arm of its own.
    /// </summary>
    private static int Field(User user, string key) => key switch
    {
        StoreKeys.Life => user.Lifes,
        StoreKeys.BoosterHammer => user.BoosterHammer,
        StoreKeys.BoosterLaser => user.BoosterLaser,
        StoreKeys.BankCoin => user.BankCoin,
        StoreKeys.BankCoinTargetNum => user.BankCoinTargetNum,
        _ => user.LevelStar(int.Parse(key[StoreKeys.LevelStarPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture)),
    };

    [Theory]
    [InlineData("Life", -5, 0)]
    [InlineData("Life", 99, 30)]
    [InlineData("LevelStar_1", 99, 3)]
    [InlineData("LevelStar_1", -2, 0)]
    [InlineData("BoosterHammer", -1, 0)]
    [InlineData("BoosterLaser", int.MinValue, 0)]
    [InlineData("BankCoin", 900, 600)]
    [InlineData("BankCoin", -3, 0)]
    [InlineData("BankCoinTargetNum", -600, 0)]
    public void A_value_out_of_its_range_is_clamped_when_read_logged_and_stored_back(string key, int stored, int expected)
    {
        PrefStore.SetInt(key, stored);

        var user = CreateUser();

        Assert.Equal(expected, Field(user, key));
        // The default of -1 lies outside the expected results, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(expected, PrefStore.GetInt(key, -1));
        Assert.Contains(LogLines.Warnings, w => w.Contains($"\"{key}\" = {stored}", StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN needs its own row because it compares false with any bound, so a plain range check would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(1e9f, 240f)]
    [InlineData(float.PositiveInfinity, 240f)]
    public void The_refill_timer_is_kept_within_one_refill_interval(float stored, float expected)
    {
        PrefStore.SetFloat(StoreKeys.RestLifeTimer, stored);

        Assert.Equal(expected, CreateUser().RestLifeTimer);
    }

    [Fact]
    public void Values_in_range_are_read_as_they_are_and_nothing_is_logged()
    {
        // The values sit on the edges of their ranges, where a bound that is off by one would
        // change them.
        PrefStore.SetInt(StoreKeys.Life, 0);
        PrefStore.SetInt(StoreKeys.LevelStar(1), 3);
        PrefStore.SetInt(StoreKeys.LevelStar(2), 0);
        PrefStore.SetInt(StoreKeys.BankCoin, 600);
        PrefStore.SetInt(StoreKeys.BoosterTwister, int.MaxValue);
        PrefStore.SetFloat(StoreKeys.RestLifeTimer, 240f);

        var user = CreateUser();

        // MaxLevel is 2 although level 2 has no stars: a stored 0 still marks the level as
        // finished.
        Assert.Equal((0, 3, 0, 2, 600, int.MaxValue, 240f),
            (user.Lifes, user.LevelStar(1), user.LevelStar(2), user.MaxLevel(), user.BankCoin, user.BoosterTwister, user.RestLifeTimer));
        Assert.DoesNotContain(LogLines.Warnings, w => w.StartsWith("Stored ", StringComparison.Ordinal));
    }
}
