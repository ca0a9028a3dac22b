using Beadline.Engine;

namespace Beadline.Core;

/// <summary>
/// Keeps the game-side static state that a fresh engine context must forget: the instance of
/// every closed singleton type (the event bus among them) and the seams of <see cref="Global"/>.
/// Each type adds its reset the first time it is used; every
/// <see cref="EngineContext.Reset"/> then runs them after the engine's own reset.
/// </summary>
public static class GameContext
{
    private static readonly List<Action> resets = new();

    static GameContext() => EngineContext.Resetting += Reset;

    /// <summary>Adds a reset to run on every <see cref="Reset"/>.</summary>
    internal static void Track(Action reset)
    {
        resets.Add(reset);
    }

    /// <summary>Forgets every singleton instance and restores the default seams.</summary>
    public static void Reset()
    {
        for (int i = 0; i < resets.Count; i++) resets[i]();
    }
}
