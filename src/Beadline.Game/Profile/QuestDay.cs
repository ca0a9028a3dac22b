using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;

namespace Beadline.Profile;

/// <summary>
/// Draws a day's quests from the table's rows: row 0 first, then three distinct rows of 1 … 7,
/// each described in the player's language; clear-ball rows draw their colour (blue, green or red).
/// The level run draws the day before it starts its own sequence.
/// </summary>
public static class QuestDay
{
    public const int Drawn = 3, FirstCandidate = 1, LastCandidate = 7, ColorCount = 3;

    /// <summary>
    /// The day's list, made of the <paramref name="rows"/> themselves; with <paramref name="chestIds"/>
    /// every row's reward is replaced by its chest there (a row without one keeps its own).
    /// </summary>
    public static List<Quest> Draw(List<Quest> rows, IReadOnlyDictionary<string, string>? chestIds)
    {
        if (chestIds is not null)
            foreach (var row in rows)
                if (chestIds.TryGetValue(row.id, out var chest)) row.reward = chest;

        var list = new List<Quest>(1 + Drawn);
        if (rows.Count == 0) return list;
        var first = rows[0];
        first.dec = Localization.Get("Quest_Des_" + first.id, first.count);
        list.Add(first);

        var candidates = new List<int>();
        for (int i = FirstCandidate; i <= LastCandidate && i < rows.Count; i++) candidates.Add(i);
        for (int n = 0; n < Drawn && candidates.Count > 0; n++)
        {
            int pick = Rand.Range(0, candidates.Count);
            var row = rows[candidates[pick]];
            candidates.RemoveAt(pick);
            if (row.type == (int)QuestType.ClearBall)
            {
                row.color = Rand.Range(0, ColorCount);
                row.dec = Localization.Get("Quest_Des_" + row.id, row.count, Localization.Get("Color_" + (BallColor)row.color));
            }
            else
            {
                row.dec = Localization.Get("Quest_Des_" + row.id, row.count);
            }
            list.Add(row);
        }
        return list;
    }
}
