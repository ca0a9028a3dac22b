/*
 * Fixed strings for the position argument of the bridge's advert calls, which forward it to the
 * plug-in unchanged, so an altered value names another placement.
 */
namespace Beadline.Platform;

/// <summary>The plug-in's own advert placement names.</summary>
public static class PindrakAdPosition
{
    public const string POSITION_LEVEL_START = "LevelStart";
    public const string POSITION_LEVEL_FINISH = "LevelFinish";
    public const string POSITION_LEVEL_FAIL = "LevelFail";
    public const string POSITION_LEVEL_QUIT = "LevelQuit";
    /// <summary>
    /// Capitals differ from the other values; keep them, as an ordinal comparison treats
    /// "LevelPause" as another string.
    /// </summary>
    public const string POSITION_LEVEL_PAUSE = "LevelPAUSE";
    public const string POSITION_IN_GAME = "InGame";
    public const string POSITION_LEVEL_REVIVE = "LevelRevive";
    public const string POSITION_FREE_LIFE = "FreeLife";
    public const string POSITION_FREE_COINS = "FreeCoins";
    public const string POSITION_LUCKY_WHEEL = "LuckyWheel";
    public const string POSITION_DAILY_CHECKIN = "DailyCheckIn";
}
