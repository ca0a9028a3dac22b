using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Play;

// Two gun positions: the bot presses the other gun marker (as a player taps it) when the best
// shot from there is clearly worth more than the best shot from where the shooter stands.
public sealed partial class Bot
{
    /// <summary>How much better the best shot from the other gun position must be before the bot moves.</summary>
    public const float MoveMargin = 250f;

    /// <summary>Frames the bot stays at a gun position after moving before it weighs moving back.</summary>
    public const int MoveCooldownFrames = 40;

    private int lastMoveFrame = -MoveCooldownFrames;

    /// <summary>Moves to the other gun position made so far.</summary>
    public int Moves { get; private set; }

    private bool MayMove() => Time.frameCount - lastMoveFrame >= MoveCooldownFrames;

    /// <summary>The active gun marker the shooter is not standing on, if the level has two positions.</summary>
    private static Transform? OtherMarker(PlayerControl shooter)
    {
        var markers = GameObject.Find(PlayerControl.MarkersPath)?.transform;
        if (markers is null) return null;
        var here = shooter.transform.position;
        for (int i = 0; i < markers.childCount; i++)
        {
            var marker = markers.GetChild(i);
            if (!marker.gameObject.activeInHierarchy) continue;
            if (marker.name.Contains("line", StringComparison.OrdinalIgnoreCase)) continue;
            var p = marker.position;
            float dx = p.X - here.X, dy = p.Y - here.Y;
            if (dx * dx + dy * dy > 0.01f) return marker;
        }
        return null;
    }
}
