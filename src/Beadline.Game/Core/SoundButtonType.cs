namespace Beadline.Core;

/// <summary>What a sound toggle of the settings panel switches.</summary>
public enum SoundButtonType
{
    Sound = 0,
    Music = 1,
}
