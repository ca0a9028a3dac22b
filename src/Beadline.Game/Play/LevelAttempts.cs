using Beadline.Core;

namespace Beadline.Play;

/// <summary>
/// How often each level has been started in this session. A replay of a level draws from another
/// of the session seed's sequences (its attempt number picks it), so the chains change from one
/// try to the next, while a run stays a function of its level, the seed, its attempt and the
/// player's inputs. A plain singleton: it outlives the level scenes, and a fresh engine context
/// starts the count again.
/// </summary>
public sealed class LevelAttempts : Singleton<LevelAttempts>
{
    private readonly Dictionary<int, int> started = new();

    private LevelAttempts()
    {
    }

    /// <summary>Counts a start of <paramref name="level"/>; the number of earlier starts (0 for the first).</summary>
    public int Begin(int level)
    {
        started.TryGetValue(level, out int before);
        started[level] = before + 1;
        return before;
    }
}
