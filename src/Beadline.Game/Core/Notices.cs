using Beadline.Engine.Localization;
using Beadline.Engine.Services;

namespace Beadline.Core;

/// <summary>
/// Short notices to the player, for any layer: the notice panel puts itself here while it lives;
/// with none, a notice is logged instead.
/// </summary>
public static class Notices
{
    /// <summary>The notice panel of the run, or null while there is none.</summary>
    public static INoticeBoard? board;

    static Notices() => GameContext.Track(static () => board = null);

    /// <summary>Shows a notice on the board; logs it when there is none.</summary>
    public static void Show(string msg)
    {
        if (board is { } b) b.ShowMessage(msg);
        else Log.Warning("No notice panel for: " + msg);
    }

    /// <summary>Shows the translation of a term key.</summary>
    public static void ShowTerm(string term) => Show(Localization.Get(term));
}
