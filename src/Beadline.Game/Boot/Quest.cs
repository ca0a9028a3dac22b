namespace Beadline.Boot;

/// <summary>One daily quest of the "quest" table, with its progress once drawn for the day.</summary>
public class Quest
{
    /// <summary>"task_01" … "task_09".</summary>
    public string id = string.Empty;

    /// <summary>A QuestType value.</summary>
    public int type;

    /// <summary>The target count.</summary>
    public int count;

    /// <summary>Progress towards <see cref="count"/>.</summary>
    public int currentNum;

    /// <summary>A BallColor value, for ClearBall quests.</summary>
    public int color;

    /// <summary>The description, filled in when the day's list is drawn.</summary>
    public string dec = string.Empty;

    /// <summary>The reward chest's id.</summary>
    public string reward = string.Empty;

    public bool claimed;
}
