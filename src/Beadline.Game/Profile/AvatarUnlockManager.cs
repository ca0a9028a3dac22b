using System.Globalization;
using Beadline.Core;

namespace Beadline.Profile;

/// <summary>
/// The avatar parts granted by progress: head images 3 … 7 at levels 60, 80, 100, 120 and 160,
/// head frame 3 at level 200, each granted once (with action "Level_" + level).
/// </summary>
public sealed class AvatarUnlockManager : Singleton<AvatarUnlockManager>
{
    /// <summary>The grant table, in order.</summary>
    public readonly IReadOnlyList<Profile.UnlockAvatar> rows = new Profile.UnlockAvatar[]
    {
        new(60, Profile.UnlockAvatar.HeadType, 3),
        new(80, Profile.UnlockAvatar.HeadType, 4),
        new(100, Profile.UnlockAvatar.HeadType, 5),
        new(120, Profile.UnlockAvatar.HeadType, 6),
        new(160, Profile.UnlockAvatar.HeadType, 7),
        new(200, Profile.UnlockAvatar.FrameType, 3),
    };

    private AvatarUnlockManager()
    {
    }

    public static FacadeType Kind(Profile.UnlockAvatar row) => row.type == Profile.UnlockAvatar.FrameType ? FacadeType.Boarder : FacadeType.Head;

    /// <summary>Grants every part whose level the player has finished and does not own yet.</summary>
    public void UnlockAvatar()
    {
        if (User.get_instance() is not { } user) return;
        int max = user.MaxLevel();
        foreach (var row in rows)
        {
            if (row.level <= max && !user.HasFacade(Kind(row), row.index)) Grant(user, row);
        }
    }

    /// <summary>The row of <paramref name="level"/> when its part is not owned yet (it is granted now); otherwise null.</summary>
    public Profile.UnlockAvatar? CheckUnlock(int level)
    {
        if (User.get_instance() is not { } user) return null;
        foreach (var row in rows)
        {
            if (row.level != level || user.HasFacade(Kind(row), row.index)) continue;
            Grant(user, row);
            return row;
        }
        return null;
    }

    /// <summary>A part that some row grants but the player lacks: shown grey, with its level.</summary>
    public Profile.UnlockAvatar? RowOf(FacadeType kind, int index) => rows.FirstOrDefault(r => Kind(r) == kind && r.index == index);

    private static void Grant(User user, Profile.UnlockAvatar row) =>
        user.AddFacade(Kind(row), row.index, "Level_" + row.level.ToString(CultureInfo.InvariantCulture));
}
