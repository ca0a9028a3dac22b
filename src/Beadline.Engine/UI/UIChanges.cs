namespace Beadline.Engine.UI;

/// <summary>
/// A counter of changes that can move, show, hide or reorder UI elements: a rect transform moved or
/// laid out anew, re-parented or re-ordered, an element activated or deactivated, a behaviour on
/// one enabled or disabled, a canvas switched on or off, a hit-test switch flipped. The canvas
/// layout pass and the pointer's hit test run again only when it has moved on since they last ran,
/// so a frame in which nothing of the UI changed costs neither. Compared for equality only, so
/// it may wrap.
/// </summary>
internal static class UIChanges
{
    internal static int version;

    internal static void Note() => version = unchecked(version + 1);
}
