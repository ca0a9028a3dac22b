using System.Numerics;

namespace Beadline.Play;

/// <summary>What a scoring moment shows: a rising pop-up and the score bar's flying star.</summary>
public interface IScoreShow
{
    /// <summary>A rising pop-up of <paramref name="text"/> 1 unit nearer the viewer than <paramref name="position"/>.</summary>
    void Popup(string text, Vector3 position, float scale);

    /// <summary>A star flies from <paramref name="position"/> to the score bar when a threshold was just reached.</summary>
    void Star(Vector3 position);
}
