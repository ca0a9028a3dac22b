using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// The ball queue: each new ball is made here, its colour given by the shooter's colours.
public sealed partial class PlayerControl
{
    public const string NewBallName = "NewBall";

    private readonly ShooterColors colors;

    /// <summary>
    /// Makes the next ball: a Normal ball of the scripted colour for this shot number, else a
    /// colour in play, named "NewBall" + number, waiting in the second slot at the next-ball
    /// scale as a child of the body. In laser mode the current ball is given the laser look.
    /// </summary>
    public Ball? CreateNewBall()
    {
        var color = colors.ForBall(shootNumber);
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

    /// <summary>The colours in play (see <see cref="ShooterColors.InPlay"/>); the list is reused.</summary>
    public List<BallColor> GetColorList() => colors.InPlay();

    /// <summary>A colour in play chosen uniformly; Blue when there is none.</summary>
    public BallColor RandomColor() => colors.Random();

    private void OnBallDestroy(int nEvent, object? param) => colors.OnBallDestroyed();
}
