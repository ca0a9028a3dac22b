using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Profile;

namespace Beadline.Balls;

// Reward balls for chain reactions: combo 3 makes the current ball a spinning delay bomb,
// combo 4 a lightning ball (the next release fires a strike), combo 5 a colour ball.
public sealed partial class PlayerControl
{
    public const string LightningChildName = "Lightning";
    public const string ColorChildName = "Color";

    /// <summary>Spin of a held delay bomb, degrees per second (clockwise).</summary>
    public const float DelayBombSpin = 120f;

    private bool spinning;
    private float spinAngle;

    /// <summary>
    /// Takes the chain-reaction count of the current shot and upgrades the current ball for it;
    /// refused while the pet skill is launching, while a colour ball is held and while a booster
    /// is in use.
    /// </summary>
    public void SetCombo(int combo)
    {
        if (PetLaunched() || BoosterInUse()) return;
        if (!Exists(ball) || ball!.type == BallType.Color) return;
        Combo = combo;
        if (combo > 2)
        {
            ReplaceLaser(true);
            usingComboBall = true;
        }
        switch (combo)
        {
            case 3:
                ball.SetSpecialTypeBall(BallType.DelayBomb);
                tmpColor = ball.color;
                ball.color = BallColor.None;
                ShowChild(ball, Ball.SpriteName, true);
                spinning = true;
                spinAngle = 0f;
                QuestManager.get_instance().OnCreateBooster(BallType.DelayBomb);
                break;
            case 4:
                usingLightning = true;
                boosterType = BoosterType.Lightning;
                SetLightningBall();
                ShowChild(ball, Ball.SpriteName, false);
                ShowChild(ball, Ball.ShadowName, false);
                ball.type = BallType.Normal;
                ball.color = tmpColor;
                QuestManager.get_instance().OnCreateBooster(BallType.Lightning);
                StopDelayBombSpin();
                break;
            case 5:
                usingLightning = false;
                ball.SetSpecialTypeBall(BallType.Color);
                AttachEffect(ball, effectColorBall, ColorChildName);
                ShowChild(ball, Ball.ShadowName, false);
                ShowChild(ball, Ball.SpriteName, true);
                QuestManager.get_instance().OnCreateBooster(BallType.Color);
                DeleteChild(ball, LightningChildName);
                break;
        }
    }

    /// <summary>The lightning look: a copy of the lightning effect as the ball's child "Lightning", the sphere hidden.</summary>
    public void SetLightningBall()
    {
        if (!Exists(ball)) return;
        AttachEffect(ball!, effectLightningBall, LightningChildName);
        ShowChild(ball!, Ball.RollRenderName, false);
    }

    private void SpinDelayBomb()
    {
        if (!spinning) return;
        if (!Exists(ball0) || ball0!.type != BallType.DelayBomb)
        {
            StopDelayBombSpin();
            return;
        }
        spinAngle -= DelayBombSpin * Time.deltaTime;
        if (spinAngle <= -360f) spinAngle += 360f;
    }

    internal void StopDelayBombSpin()
    {
        if (!spinning) return;
        spinning = false;
        spinAngle = 0f;
        if (Exists(ball0)) ball0!.transform.localRotation = System.Numerics.Quaternion.Identity;
    }

    internal static void ShowChild(Ball b, string child, bool show) => b.transform.Find(child)?.gameObject.SetActive(show);

    internal static void DeleteChild(Ball b, string child)
    {
        var t = b.transform.Find(child);
        if (t is not null) Destroy(t.gameObject);
    }

    /// <summary>Makes a copy of an effect as a named child of a ball, at the ball's centre.</summary>
    internal static GameObject? AttachEffect(Ball b, GameObject? template, string childName)
    {
        if (template is null) return null;
        var copy = Instantiate(template, b.transform);
        copy.name = childName;
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        copy.transform.localRotation = System.Numerics.Quaternion.Identity;
        copy.SetActive(true);
        return copy;
    }
}
