using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Boosters;

/// <summary>
/// The lightning strike, fired from the shooter's first slot along its aim: every chain ball
/// inside the strike area (the four corner objects of the template, in order, closed back to the
/// first) is eliminated; ice, vines and covers absorb it and unbreakable kinds stay. The boss and
/// the flower are struck once when they stand in the area. Ends after 1 s.
/// </summary>
public sealed class BoosterLightning : BoosterBase
{
    public const string SoundName = "lightning";

    public Transform? rectanglePoint0, rectanglePoint1, rectanglePoint2, rectanglePoint3;

    /// <summary>The strike area: the corners' world positions, closed back to corner 0.</summary>
    public Vector3[] rectangle = new Vector3[5];

    /// <summary>The targets this strike has hit (the boss and the flower are hit once per strike).</summary>
    private readonly List<IShotTarget> struck = new();
    private readonly List<int> victims = new();

    public override void DoBoosterLogic()
    {
        boosterType = BoosterType.Lightning;
        delay = BoosterInfo.Of(BoosterType.Lightning).duration;
        base.DoBoosterLogic();
        EventCenter.get_instance().sendEvent(GameEventType.Shoot, 0);
        var corners = new[] { rectanglePoint0, rectanglePoint1, rectanglePoint2, rectanglePoint3 };
        for (int i = 0; i < 4; i++) rectangle[i] = corners[i]?.position ?? transform.position;
        rectangle[4] = rectangle[0];
        var gm = ChainRun.get_instance();
        gm?.PlaySound(SoundName);
        if (gm is null) return;
        foreach (var chain in gm.levelInfos)
        {
            victims.Clear();
            var balls = chain.ballsOnPath;
            for (int i = 0; i < balls.Count; i++)
            {
                if (Exists(balls[i]) && Paths.MathTool.IsPointInPolygon(balls[i].Position, rectangle)) victims.Add(i);
            }
            chain.DestroyBalls(victims, false);
        }
        BoosterTargets.HitInside(rectangle, BoosterType.Lightning, struck);
    }
}
