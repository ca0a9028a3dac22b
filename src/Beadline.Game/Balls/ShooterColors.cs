using System.Collections;
using Beadline.Core;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Balls;

/// <summary>
/// The shooter's colours: the colour of each new ball (the level's scripted colours first, then a
/// random colour still in play), the colours in play, and the recolouring of held balls whose
/// colour has left the paths, checked once at the end of a frame in which balls were destroyed.
/// </summary>
internal sealed class ShooterColors(PlayerControl shooter)
{
    private readonly List<BallColor> inPlay = new();
    private bool recolourPending;

    private static BallRun? Gm => BallRun.get_instance();

    /// <summary>The colour of the ball made as number <paramref name="shootNumber"/> of the run.</summary>
    public BallColor ForBall(int shootNumber)
    {
        var scripted = Gm?.levelData?.shootBallColors;
        return scripted is not null && shootNumber < scripted.Count ? (BallColor)scripted[shootNumber] : Random();
    }

    /// <summary>
    /// The colours in play: every colour of the level while a chain still has balls to release;
    /// afterwards each colour found on the paths once, in the order met (Normal, Cover and Bee
    /// balls by their colour, three-colour balls by their remaining colours). The list is reused.
    /// </summary>
    public List<BallColor> InPlay()
    {
        inPlay.Clear();
        var gm = Gm;
        if (gm is null) return inPlay;
        bool allCreated = true;
        var chains = gm.ballChains;
        for (int p = 0; p < chains.Count; p++)
        {
            if (!chains[p].IsAllBallCreated())
            {
                allCreated = false;
                break;
            }
        }
        if (!allCreated)
        {
            int n = gm.levelData?.colorNum ?? 0;
            for (int c = 0; c < n; c++) inPlay.Add((BallColor)c);
            return inPlay;
        }
        for (int p = 0; p < chains.Count; p++)
        {
            var balls = chains[p].ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                var b = balls[i];
                if (!Object.Exists(b)) continue;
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
        return inPlay;
    }

    /// <summary>A colour in play chosen uniformly; Blue when there is none.</summary>
    public BallColor Random()
    {
        var list = InPlay();
        return list.Count == 0 ? BallColor.Blue : list[Rand.Range(0, list.Count)];
    }

    private void AddOnce(BallColor c)
    {
        if (!inPlay.Contains(c)) inPlay.Add(c);
    }

    /// <summary>A ball was destroyed: one check at the end of the frame covers every ball removed in it.</summary>
    public void OnBallDestroyed()
    {
        if (recolourPending || !shooter.isActiveAndEnabled) return;
        recolourPending = true;
        shooter.StartCoroutine(RecolourAtEndOfFrame());
    }

    private IEnumerator RecolourAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        recolourPending = false;
        CheckHeld();
    }

    /// <summary>Gives each held ball whose colour is no longer in play a new colour in play (same kind).</summary>
    public void CheckHeld()
    {
        if ((Gm?.gameState ?? GameState.Moving) is GameState.Win or GameState.Faild) return;
        var list = InPlay();
        if (Object.Exists(shooter.ball0) && !list.Contains(shooter.ball0!.color)) shooter.ball0.ChangeColor(Random());
        if (Object.Exists(shooter.ball1) && !list.Contains(shooter.ball1!.color)) shooter.ball1.ChangeColor(Random());
    }
}
