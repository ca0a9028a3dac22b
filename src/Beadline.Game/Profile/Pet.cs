namespace Beadline.Profile;

/// <summary>The player's state of one pet, stored with the others as JSON under "Pets".</summary>
public class Pet
{
    public string id = string.Empty;

    /// <summary>Display name.</summary>
    public string name = string.Empty;

    /// <summary>Not yet unlocked.</summary>
    public bool locked = true;

    /// <summary>When the gift chest is ready (local time), as date-time text.</summary>
    public string giftTime = string.Empty;

    public int level = 1;

    /// <summary>Not read.</summary>
    public int exp;

    /// <summary>The gift's waiting time in minutes (older saves held hours).</summary>
    public int giftHours = 24;

    /// <summary>Not read.</summary>
    public int energyValue = 100;
}
