using Beadline.Core;
using Beadline.Engine;
using Beadline.Play;
using Beadline.UI;

namespace Beadline.Sim;

/// <summary>
/// The player of a run with <c>--ads</c>, at the continue offer: presses the video button at every
/// loss, then watches the sponsor card to its end or closes it as soon as it allows
/// (<see cref="PlayOptions.AdsClosed"/>). When the offer is still open a moment after the card has
/// gone (or when no card came), it gives up. Counts the cards seen and the offers given up.
/// </summary>
public sealed class AdvertViewer(bool closeEarly)
{
    /// <summary>Frames to wait for the card after the press, and for the revive after the card.</summary>
    public const int PatienceFrames = 30;

    private GameContinuePanel? pressed;
    private SponsorCard? card;
    private int waited;

    public int Adverts { get; private set; }

    public bool GaveUp { get; private set; }

    public void AfterFrame(GameManager gm)
    {
        if (gm.gameState != GameState.Faild) return;
        var panel = Object.FindObjectOfType<GameContinuePanel>();
        if (panel is null) return;
        if (!ReferenceEquals(panel, pressed))
        {
            pressed = panel;
            waited = 0;
            card = null;
            panel.OnClickAds();
            return;
        }
        var showing = Object.FindObjectOfType<SponsorCard>();
        if (showing is not null)
        {
            if (!ReferenceEquals(showing, card)) Adverts++;
            card = showing;
            waited = 0;
            if (closeEarly && showing.CanClose) showing.OnClickClose();
            return;
        }
        if (++waited < PatienceFrames) return;
        GaveUp = true;
        panel.OnClickClose();
    }
}
