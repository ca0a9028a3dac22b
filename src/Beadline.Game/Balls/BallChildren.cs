using System.Numerics;
using Beadline.Engine;

namespace Beadline.Balls;

/// <summary>The named children of a held ball that the shooter shows, hides, adds and removes (its looks of the moment).</summary>
internal static class BallChildren
{
    public static void Show(Ball b, string child, bool show) => b.transform.Find(child)?.gameObject.SetActive(show);

    public static void Delete(Ball b, string child)
    {
        var t = b.transform.Find(child);
        if (t is not null) Object.Destroy(t.gameObject);
    }

    /// <summary>Makes a copy of an effect as a named child of a ball, at the ball's centre.</summary>
    public static GameObject? Attach(Ball b, GameObject? template, string childName)
    {
        if (template is null) return null;
        var copy = Object.Instantiate(template, b.transform);
        copy.name = childName;
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localRotation = Quaternion.Identity;
        copy.SetActive(true);
        return copy;
    }
}
