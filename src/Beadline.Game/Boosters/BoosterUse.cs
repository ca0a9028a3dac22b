using Beadline.Core;

namespace Beadline.Boosters;

/// <summary>
/// The boosters of one level run: which kinds are in use now and how often each was started.
/// The torpedo is counted but never marked in use (it has no flag: the chains keep moving).
/// </summary>
public sealed class BoosterUse
{
    private readonly bool[] inUse = new bool[BoosterInfo.All.Count];
    private readonly int[] uses = new int[BoosterInfo.All.Count];

    /// <summary>Whether <paramref name="kind"/> is in use.</summary>
    public bool IsUsing(BoosterType kind) => inUse[(int)kind];

    /// <summary>Marks <paramref name="kind"/> in use or not; the torpedo stays unmarked.</summary>
    public void SetUsing(BoosterType kind, bool value)
    {
        if (kind != BoosterType.Torpedo) inUse[(int)kind] = value;
    }

    /// <summary>Any booster is in use.</summary>
    public bool Any
    {
        get
        {
            for (int i = 0; i < inUse.Length; i++)
            {
                if (inUse[i]) return true;
            }
            return false;
        }
    }

    /// <summary>A start of <paramref name="kind"/> in this run.</summary>
    public void CountUse(BoosterType kind) => uses[(int)kind]++;

    /// <summary>How often <paramref name="kind"/> was started in this run.</summary>
    public int UseCount(BoosterType kind) => uses[(int)kind];

    /// <summary>A new level run: nothing in use, nothing counted.</summary>
    public void Reset()
    {
        Array.Clear(inUse);
        Array.Clear(uses);
    }
}
