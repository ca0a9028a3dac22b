using Beadline.Chains;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// Checks the layout of every chain of the level (<see cref="ChainOrder"/>) at the end of every
/// frame's updates and logs an error line for the first fault of each chain, so a headless run
/// that breaks the order of its balls fails. The simulator's runs and the tests' level runs add it.
/// </summary>
public sealed class ChainOrderWatch : Behaviour
{
    public const string ObjectName = "ChainOrderWatch";

    private readonly HashSet<LevelPathControl> reported = new();

    /// <summary>Chain faults logged so far.</summary>
    public int Faults { get; private set; }

    /// <summary>The watch in the active scene, adding one when there is none.</summary>
    public static ChainOrderWatch Attach() =>
        FindObjectOfType<ChainOrderWatch>() ?? new GameObject(ObjectName).AddComponent<ChainOrderWatch>();

    protected override void LateUpdate()
    {
        var gm = GameManager.get_instance();
        if (gm is null) return;
        var chains = gm.levelInfos;
        for (int c = 0; c < chains.Count; c++)
        {
            var chain = chains[c];
            if (!Exists(chain) || reported.Contains(chain)) continue;
            if (ChainOrder.FindFault(chain) is not { } fault) continue;
            reported.Add(chain);
            Faults++;
            Log.Error($"Chain order at frame {Time.frameCount}, path {c}: {fault}");
        }
    }
}
