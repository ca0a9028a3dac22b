using System.Globalization;
using Beadline.Platform;

namespace Beadline.Play;

/// <summary>The analytics events of how a level run goes on or ends: a continue, a loss, leaving it unfinished.</summary>
internal static class RunReport
{
    /// <summary>A continue was taken (the run's continue counter already counts it).</summary>
    public static void Continued(GameManager gm) =>
        AnalyticsManager.OnEventByArgs("PDK_LevelContinue",
            "level@" + Num(gm.level),
            "continue@" + Num(gm.continueCounter),
            "gameTime@" + Num((int)gm.gameTimer),
            "score@" + Num(gm.gameScore));

    /// <summary>The continue offer was refused: the run is lost.</summary>
    public static void Failed(GameManager gm) => Ended("PDK_LevelFailed", gm);

    /// <summary>The pause panel's quit left the run unfinished.</summary>
    public static void Exited(GameManager gm) => Ended("PDK_LevelExit", gm);

    private static void Ended(string eventId, GameManager gm) =>
        AnalyticsManager.OnEventByArgs(eventId,
            "level@" + Num(gm.level),
            "gameTime@" + Num((int)gm.gameTimer),
            "score@" + Num(gm.gameScore),
            "star@");

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
