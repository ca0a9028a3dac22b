using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Storage;

namespace Beadline.UI;

/// <summary>
/// Tells the player on screen what the store had to do with their save (restore the backup, set a
/// damaged file aside, reset unreadable values) or that it cannot write it, as soon as a notice
/// panel exists. It sits beside the notice panel, so it lives as long as that panel does.
/// </summary>
public sealed class StoreIssueNotices : Behaviour
{
    /// <summary>Seconds a store notice stays: long enough to read a sentence.</summary>
    public const float Seconds = 4f;

    /// <summary>The term key of the notice for <paramref name="issue"/>.</summary>
    public static string TermOf(PrefStoreIssue issue) => issue switch
    {
        PrefStoreIssue.RestoredFromBackup => "Notify_Save_Restored",
        PrefStoreIssue.ValuesReset => "Notify_Save_Values_Reset",
        PrefStoreIssue.StartedAfresh => "Notify_Save_Started_Afresh",
        PrefStoreIssue.SaveFailedDiskFull => "Notify_Save_Disk_Full",
        _ => "Notify_Save_Failed",
    };

    private NotifyPanel? panel;

    protected override void Update()
    {
        panel ??= GetComponent<NotifyPanel>();
        if (panel is null) return;
        while (PrefStore.TryTakeIssue(out var issue)) panel.ShowMessage(Localization.Get(TermOf(issue)), Seconds);
    }
}
