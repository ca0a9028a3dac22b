using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Play;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// Makes the HUD's score plaque "GameUI/GameScore" a working score bar: its <see cref="ScorePanel"/>
/// takes the text "Score", the bar "Slider", the three lit star icons "Stars/Star0/Star" …
/// "Star2/Star", and a hidden star "FlyingStar" that is copied for every star that flies in.
/// </summary>
public static class ScoreBarBuilder
{
    public const string ScorePath = "GameUI/GameScore";
    public const string FlyingStarName = "FlyingStar";

    /// <summary>Adds the score bar to the HUD's plaque; null (logged) when the HUD has no plaque.</summary>
    public static ScorePanel? Attach(ArtLibrary art)
    {
        var plaque = GameObject.Find(ScorePath);
        if (plaque is null)
        {
            Log.Warning("No score plaque " + ScorePath + " in the HUD; the level has no score bar");
            return null;
        }
        var t = plaque.transform;
        var flying = UiKit.Picture(FlyingStarName, t, "ui/star", size: new Vector2(64f, 64f));
        flying.raycastTarget = false;
        flying.gameObject.SetActive(false);

        var panel = plaque.AddComponent<ScorePanel>();
        panel.score = t.Find("Score")?.gameObject.GetComponent<Text>();
        panel.slider = t.Find("Slider")?.gameObject.GetComponent<Slider>();
        for (int i = 0; i < 3; i++)
        {
            var icon = t.Find("Stars/Star" + i.ToString(CultureInfo.InvariantCulture) + "/Star")?.gameObject.GetComponent<Image>();
            if (icon is not null) panel.stars.Add(icon);
        }
        panel.starObj = flying.gameObject;
        return panel;
    }
}
