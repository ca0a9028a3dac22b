using Beadline.Engine.Localization;
using Beadline.Engine.Services;

namespace Beadline.Core;

/// <summary>Short notices to the player, for any layer: shown on the notice board while there is one, logged otherwise.</summary>
public static class Notices
{
    /// <summary>Shows a notice on the board; logs it when there is none.</summary>
    public static void Show(string msg)
    {
        if (NoticeBoard.get_instance() is { } board) board.ShowMessage(msg);
        else Log.Warning("No notice panel for: " + msg);
    }

    /// <summary>Shows the translation of a term key.</summary>
    public static void ShowTerm(string term) => Show(Localization.Get(term));
}
