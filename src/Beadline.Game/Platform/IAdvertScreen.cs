namespace Beadline.Platform;

/// <summary>Where the simulated plug-in draws its sponsor cards and its rating card, over whatever scene is showing.</summary>
public interface IAdvertScreen
{
    /// <summary>
    /// Shows a sponsor card; <paramref name="closed"/> gets true when it ran to its end (a
    /// rewarded card) and false when it was closed early. Called on the main thread.
    /// </summary>
    void ShowAdvert(bool rewarded, string position, Action<bool> closed);

    /// <summary>Shows the rating card; <paramref name="rated"/> gets the stars chosen (1 to 5), or 0 for later.</summary>
    void ShowRating(Action<int> rated);
}
