namespace Beadline.Core;

/// <summary>
/// Where short notices to the player appear, as any layer reaches it: a scene singleton the notice
/// panel derives from. While there is none, <see cref="SingletonMonoBehavior{T}.get_instance"/>
/// answers null and <see cref="Notices"/> logs the notice instead.
/// </summary>
public abstract class NoticeBoard : SingletonMonoBehavior<NoticeBoard>
{
    /// <summary>Shows <paramref name="msg"/> for a few seconds.</summary>
    public abstract void ShowMessage(string msg);
}
