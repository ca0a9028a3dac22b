using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// Builds the cloud transition (hidden): eight big clouds of the start screen's kinds that frame
/// the top and bottom of the screen at rest. The level's end draws them in; the map, back from a
/// won level, blows them away.
/// </summary>
public static class CloudBuilder
{
    /// <summary>Where each cloud rests, as shares of the half-screen.</summary>
    private static readonly Vector2[] CloudPlaces =
    {
        new(-0.85f, 0.88f), new(-0.3f, 0.98f), new(0.35f, 0.94f), new(0.86f, 0.86f),
        new(-0.8f, -0.9f), new(-0.2f, -1f), new(0.4f, -0.96f), new(0.9f, -0.88f),
    };

    public static CloudTransition Build(Transform parent, ArtLibrary art)
    {
        var rt = UiKit.Fill("Clouds", parent);
        var transition = rt.gameObject.AddComponent<CloudTransition>();
        for (int i = 0; i < CloudPlaces.Length; i++)
        {
            var sprite = "start/cloud/" + (i % StartArt.CloudVariants).ToString(CultureInfo.InvariantCulture);
            var size = art.Get(sprite).Rect;
            float scale = 1.5f + 0.3f * (i % 3);
            var cloud = UiKit.Picture("Cloud" + i.ToString(CultureInfo.InvariantCulture), rt, sprite, size: new Vector2(size.width * scale, size.height * scale));
            transition.clouds.Add(cloud.transform);
            transition.places.Add(CloudPlaces[i]);
        }
        rt.gameObject.SetActive(false);
        return transition;
    }
}
