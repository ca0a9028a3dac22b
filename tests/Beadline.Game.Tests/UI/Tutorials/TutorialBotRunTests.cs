/*
 * Plays levels 1 to 15 with the bot, one after another, to prove that the tutorials can be
 * completed and do not block a win. The runs share one data folder, so each level starts from the
 * progress the previous one saved. Outcomes are collected first and checked afterwards, and the
 * stored guide step and highest level are read at the end.
 */
using Beadline.Core;
using Beadline.Engine.Storage;
using Beadline.Sim;

namespace Beadline.Game.Tests.UI.Tutorials;

/// <summary>The bot plays levels 1–15 on a fresh profile, pressing what each tutorial step asks.</summary>
public class TutorialBotRunTests
{
    private static readonly int[] TutorialLevels = { 1, 6, 8, 9, 12, 15 };

    [Fact]
    public void TheBotPlaysLevelsOneToFifteenThroughTheirTutorials()
    {
        // A fresh random name keeps progress from another run out of this one.
        string dir = Path.Combine(Path.GetTempPath(), "beadline-tutorial-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Level 1 starts the profile with Execute; later levels use ExecuteFollowing on the
            // same folder, so their order matters.
            var outcomes = new List<PlayOutcome> { PlayRun.Execute(new PlayOptions { Level = 1, Seed = 1, Bot = true, DataDir = dir }) };
            for (int level = 2; level <= 15; level++)
                outcomes.Add(PlayRun.ExecuteFollowing(new PlayOptions { Level = level, Seed = 1, Bot = true, DataDir = dir }));

            foreach (var run in outcomes)
            {
                Assert.True(run.Result == PlayOutcome.Win, $"level {run.Level}: {run.Result} {string.Join("; ", run.Errors)}");
                Assert.Empty(run.Errors);
                // A window at the roll-in end on each tutorial level (the booster levels may add their
                // danger-zone lesson); none elsewhere.
                if (Array.IndexOf(TutorialLevels, run.Level) < 0) Assert.Equal(0, run.Tutorials);
                else if (run.Level is 1 or 6) Assert.Equal(1, run.Tutorials);
                else
                {
                    Assert.True(run.Tutorials >= 1, $"level {run.Level} showed no tutorial");
                    Assert.True(run.BoostersUsed >= 1, $"level {run.Level}: its booster was not used");
                }
            }
            Assert.Equal(15, PrefStore.GetInt(StoreKeys.Guide));
            Assert.Equal(15, Global.MaxLevel());
        }
        finally
        {
            // Runs on failure too, and checks first because a run that fails early may not have
            // created the folder.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
