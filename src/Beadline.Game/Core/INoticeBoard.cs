namespace Beadline.Core;

/// <summary>Where short notices to the player appear.</summary>
public interface INoticeBoard
{
    /// <summary>Shows <paramref name="msg"/> for a few seconds.</summary>
    void ShowMessage(string msg);
}
