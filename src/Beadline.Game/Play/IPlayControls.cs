namespace Beadline.Play;

/// <summary>The HUD's play controls as the level run sees them.</summary>
public interface IPlayControls
{
    /// <summary>Hides the play controls (the level has ended).</summary>
    void HideUI();

    /// <summary>Shows that a timed level ran out of time.</summary>
    void ShowTimeUp();
}
