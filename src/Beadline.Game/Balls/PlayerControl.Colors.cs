using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// The ball queue: new balls take the level's scripted colours first, then a random colour still
// in play; held balls whose colour has left the paths are recoloured.
public sealed partial class PlayerControl
{
    public const string NewBallName = "NewBall";

    private readonly List<BallColor> colorList = new();
    private bool recolourPending;

    /// <summary>
    /// Makes the next ball: a Normal ball of the scripted colour for this shot number, else a
    /// colour in play, named "NewBall" + number, waiting in the second slot at the next-ball
    /// scale as a child of the body. In laser mode the current ball is given the laser look.
    /// </summary>
    public Ball? CreateNewBall()
    {
        var scripted = Gm?.levelData?.shootBallColors;
        var color = scripted is not null && shootNumber < scripted.Count ? (BallColor)scripted[shootNumber] : RandomColor();
        var template = ballTemplate ?? Gm?.ball;
        if (template is null)
        {
            Log.Error("The shooter has no ball template");
            return null;
        }
        var go = Instantiate(template);
        go.SetActive(true);
        var made = go.GetComponent<Ball>();
        if (made is null)
        {
            Log.Error("The shooter's ball template has no Ball");
            Destroy(go);
            return null;
        }
        made.Init(BallType.Normal, color);
        // A held ball leaves no streak when the shooter moves; its trail starts when it is fired.
        if (made.trail is not null) made.trail.emitting = false;
        go.name = NewBallName + shootNumber.ToString(CultureInfo.InvariantCulture);
        shootNumber++;
        var body = playerSprite?.transform ?? transform;
        go.transform.SetParent(body, false);
        if (posSecondBall is not null) go.transform.position = posSecondBall.position;
        go.transform.localScale = secondBallScale;
        go.transform.localRotation = Quaternion.Identity;
        if (laserCount > 0) CreateLaserBall();
        return made;
    }

    /// <summary>
    /// The colours in play: every colour of the level while a chain still has balls to release;
    /// afterwards each colour found on the paths once, in the order met (Normal, Cover and Bee
    /// balls by their colour, three-colour balls by their remaining colours). The list is reused.
    /// </summary>
    public List<BallColor> GetColorList()
    {
        colorList.Clear();
        var gm = Gm;
        if (gm is null) return colorList;
        bool allCreated = true;
        foreach (var chain in gm.levelInfos)
        {
            if (!chain.IsAllBallCreated())
            {
                allCreated = false;
                break;
            }
        }
        if (!allCreated)
        {
            int n = gm.levelData?.colorNum ?? 0;
            for (int c = 0; c < n; c++) colorList.Add((BallColor)c);
            return colorList;
        }
        foreach (var chain in gm.levelInfos)
        {
            var balls = chain.ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Exists(b)) continue;
                switch (b.type)
                {
                    case BallType.Normal:
                    case BallType.Cover:
                    case BallType.Bee:
                        AddOnce(b.color);
                        break;
                    case BallType.Color3:
                        if ((b.color3 & 1) != 0) AddOnce(BallColor.Blue);
                        if ((b.color3 & 2) != 0) AddOnce(BallColor.Green);
                        if ((b.color3 & 4) != 0) AddOnce(BallColor.Red);
                        break;
                }
            }
        }
        return colorList;
    }

    /// <summary>A colour in play chosen uniformly; Blue when there is none.</summary>
    public BallColor RandomColor()
    {
        var list = GetColorList();
        return list.Count == 0 ? BallColor.Blue : list[Rand.Range(0, list.Count)];
    }

    private void AddOnce(BallColor c)
    {
        if (!colorList.Contains(c)) colorList.Add(c);
    }

    private void OnBallDestroy(int nEvent, object? param)
    {
        // One check at the end of the frame covers every ball removed in it.
        if (recolourPending || !isActiveAndEnabled) return;
        recolourPending = true;
        StartCoroutine(RecolourAtEndOfFrame());
    }

    private IEnumerator RecolourAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        recolourPending = false;
        CheckHeldColors();
    }

    /// <summary>Gives each held ball whose colour is no longer in play a new colour in play (same kind).</summary>
    public void CheckHeldColors()
    {
        if (State is GameState.Win or GameState.Faild) return;
        var list = GetColorList();
        if (Exists(ball0) && !list.Contains(ball0!.color)) ball0.ChangeColor(RandomColor());
        if (Exists(ball1) && !list.Contains(ball1!.color)) ball1.ChangeColor(RandomColor());
    }
}
