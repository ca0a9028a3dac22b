using Beadline.Core;
using Beadline.Engine.Storage;

namespace Beadline.Bosses;

/// <summary>
/// The scarab rush of the level scene (scene singleton): the streak of first-time level wins,
/// kept in the store, that puts bombs into the player's next new level, and the blasts of those
/// bombs. While enabled it listens to <see cref="GameEventType.WinNewLevel"/> and
/// <see cref="GameEventType.Lose"/>: a first win lengthens the streak (at most 3), and leaving the
/// next new level without winning it breaks the streak; losing a replay of an old level does not.
/// </summary>
public sealed partial class ScarabRushManager : SingletonMonoBehavior<ScarabRushManager>
{
    /// <summary>The longest streak.</summary>
    public const int MaxWinNum = 3;

    /// <summary>The streak, 0 to 3 (store "BonusWinNum").</summary>
    public int winNum;

    /// <summary>A new level was won in this scene.</summary>
    public bool winNewLevel;

    private EventSignal? winNewLevelSignal, loseSignal;

    /// <summary>Bombs per chain in the next new level for a streak of <paramref name="streak"/>: none without a streak, else the streak plus 1.</summary>
    public static int BombNum(int streak) => streak <= 0 ? 0 : streak + 1;

    /// <summary>Bombs per chain in the next new level.</summary>
    public int BombNum() => BombNum(winNum);

    /// <summary>The streak as the scene's manager holds it, or as stored when the scene has none.</summary>
    public static int CurrentWinNum() => get_instance()?.winNum ?? PrefStore.GetInt(StoreKeys.BonusWinNum, 0);

    /// <summary>Bombs per chain the next new level receives (the stored streak's when the scene has no manager).</summary>
    public static int NextLevelBombNum() => BombNum(CurrentWinNum());

    protected override void Init()
    {
        winNum = PrefStore.GetInt(StoreKeys.BonusWinNum, 0);
        winNewLevel = false;
        winNewLevelSignal = new EventSignal(GameEventType.WinNewLevel, OnWinNewLevel);
        loseSignal = new EventSignal(GameEventType.Lose, OnLose);
    }

    protected override void OnEnable()
    {
        winNewLevelSignal?.Register();
        loseSignal?.Register();
    }

    protected override void OnDisable()
    {
        winNewLevelSignal?.Unregister();
        loseSignal?.Unregister();
    }

    /// <summary>A level was won for the first time: the streak grows, up to 3.</summary>
    public void OnWinNewLevel()
    {
        winNum = winNum >= MaxWinNum - 1 ? MaxWinNum : winNum + 1;
        PrefStore.SetInt(StoreKeys.BonusWinNum, winNum);
        winNewLevel = true;
    }

    /// <summary>The level was given up or quit: on the player's next new level the streak is lost.</summary>
    public void OnLose()
    {
        int level = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        if (level == Global.MaxLevel() + 1)
        {
            winNum = 0;
            PrefStore.SetInt(StoreKeys.BonusWinNum, winNum);
        }
        winNewLevel = false;
        Global.get_instance().winNewLevel = false;
    }
}
