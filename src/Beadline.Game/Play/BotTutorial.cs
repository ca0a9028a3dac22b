using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Play;

/// <summary>
/// The bot's part in a tutorial: while a step waits, it presses where the step asks (the window's
/// button, the spotlight's hole) with the pointer, as a player would, and releases the next frame;
/// it does nothing else meanwhile.
/// </summary>
public sealed class BotTutorial
{
    private bool held;

    /// <summary>A press of the bot's is down, to be released next frame.</summary>
    public bool Holding => held;

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>True when the tutorial took this frame (a press, a release or a wait).</summary>
    public bool Step()
    {
        if (held)
        {
            Input.SetButton(0, false);
            held = false;
            return true;
        }
        var tutorial = TutorialManager.get_instance();
        if (tutorial is null || !tutorial.guiding) return false;
        if (tutorial.PressPoint is not { } point) return true;
        Input.SetPointer(point);
        Input.SetButton(0, true);
        held = true;
        Presses++;
        return true;
    }

    /// <summary>Lets go of a press still held (the bot is going away).</summary>
    public void Release()
    {
        if (held) Input.SetButton(0, false);
        held = false;
    }
}
