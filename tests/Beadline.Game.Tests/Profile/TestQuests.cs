/*
 * Stands in for the quest component and writes down each report as a short text instead of
 * advancing a quest, since the overrides do not call the base; cleared colours are also kept in
 * their own list.
 */
using Beadline.Core;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>Quests as play reports to them: every call, in order.</summary>
internal sealed class TestQuests : QuestManager
{
    public List<string> Calls { get; } = new();

    public List<BallColor> Cleared { get; } = new();

    public override void OnWatchAds() => Calls.Add("ads");

    public override void OnBallClear(BallColor color)
    {
        Calls.Add("clear");
        Cleared.Add(color);
    }

    public override void OnCreateBooster(BallType ballType) => Calls.Add("create " + ballType);

    public override void OnPassLevel() => Calls.Add("pass");
}
