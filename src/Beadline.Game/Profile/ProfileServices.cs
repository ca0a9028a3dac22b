using Beadline.Engine;

namespace Beadline.Profile;

/// <summary>Builds the object that carries the profile and its life refill counter for the whole run.</summary>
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
        // The quests listen for watched videos from the start of the run.
        QuestManager.get_instance();
        return user;
    }
}
