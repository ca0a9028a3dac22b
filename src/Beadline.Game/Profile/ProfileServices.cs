using Beadline.Engine;

namespace Beadline.Profile;

/// <summary>Builds the object that carries the profile, its life refill counter and the quests' video counter for the whole run.</summary>
public static class ProfileServices
{
    /// <summary>
    /// The profile, created with its refill counter on a persistent object when none exists yet;
    /// a later call (the start scene built again) returns the existing one.
    /// </summary>
    public static User Create()
    {
        var existing = User.get_instance();
        if (existing is not null) return existing;
        var user = new GameObject("User").AddComponent<User>();
        // The day's quests count watched videos from the start of the run.
        user.gameObject.AddComponent<QuestVideoCounter>();
        QuestManager.get_instance();
        return user;
    }
}
