using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Platform;

namespace Beadline.UI;

/// <summary>
/// A canvas above the panels, kept across scene loads, on which the simulated plug-in shows its
/// sponsor cards and its rating card.
/// </summary>
public sealed class SponsorScreen : Behaviour, IAdvertScreen
{
    public const int SortingOrder = 600;

    public void ShowAdvert(bool rewarded, string position, Action<bool> closed) =>
        SponsorCardBuilder.Build(transform, rewarded).closed = closed;

    public void ShowRating(Action<int> rated) => RatingCard.Build(transform).rated = rated;

    /// <summary>A new persistent screen.</summary>
    public static SponsorScreen Create()
    {
        var root = GameObject.CreateUI("SponsorCanvas");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        return root.AddComponent<SponsorScreen>();
    }
}
