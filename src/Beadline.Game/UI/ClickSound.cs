using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The common click sound on every button press: one listener on <see cref="Button.AnyClicked"/>,
/// installed by the panel framework the first time it is used in an engine context. Buttons need
/// not (and should not) play the click themselves.
/// </summary>
public static class ClickSound
{
    private static bool hooked;

    static ClickSound() => GameContext.Track(static () => hooked = false);

    /// <summary>True once the listener is installed in this engine context.</summary>
    public static bool Hooked => hooked;

    /// <summary>Installs the listener unless it is already installed, and starts loading the sounds.</summary>
    public static void Ensure()
    {
        if (hooked) return;
        hooked = true;
        Button.AnyClicked += OnAnyClicked;
        SoundManager.Preload();
    }

    private static void OnAnyClicked(Button button) => SoundManager.PlayClick();
}
