using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// A button that switches sound effects or music on and off (store "Sound" / "Music", 1 on,
/// 0 off) and shows the "off" mark while switched off.
/// </summary>
public sealed class SoundSwitch : Behaviour
{
    public SoundButtonType type;

    /// <summary>Shown while switched off.</summary>
    public GameObject? off;

    public Button? button;

    /// <summary>Whether the switched thing is on, as stored.</summary>
    public bool IsOn => PrefStore.GetInt(Key(type), 1) != 0;

    protected override void Awake()
    {
        button ??= gameObject.GetComponent<Button>();
        button?.onClick.AddListener(Switch);
    }

    protected override void OnEnable() => Show();

    /// <summary>Flips the setting, stores it and applies it to the audio output.</summary>
    public void Switch()
    {
        bool on = !IsOn;
        PrefStore.SetInt(Key(type), on ? 1 : 0);
        Apply(type, on);
        Show();
    }

    /// <summary>Applies a setting to the audio output (the command line's mute still wins).</summary>
    public static void Apply(SoundButtonType type, bool on)
    {
        on = SoundManager.Allowed(on);
        if (type == SoundButtonType.Music) AudioOutput.MusicOn = on;
        else AudioOutput.SoundOn = on;
    }

    private static string Key(SoundButtonType type) => type == SoundButtonType.Music ? StoreKeys.Music : StoreKeys.Sound;

    private void Show() => off?.SetActive(!IsOn);
}
