using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.Balls;

// The skills: each makes its pet ball at the pet and flies it to the shooter's first slot in
// 0.3 s with the input cover shown; on arrival the shooter takes over.
public sealed partial class PetEnergyManager
{
    public const float FlySeconds = 0.3f;

    public const string EnergyBallName = "EnergyBall";

    /// <summary>The look of the pet's energy ball.</summary>
    public GameObject? effectEnergyBall;

    /// <summary>The look of the pet's colour ball.</summary>
    public GameObject? colorBall;

    private void StartSkill()
    {
        SkillsFired++;
        Log.Info("Pet skill " + petIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (petIndex)
        {
            case 0:
                CreateEnergyBall();
                break;
            case 1:
                CreateFireBalls();
                break;
            default:
                CreateColorBall();
                break;
        }
    }

    /// <summary>The energy ball: the shooter's current ball becomes an Energy ball wearing its look.</summary>
    public void CreateEnergyBall()
    {
        var go = MakeAtPet(effectEnergyBall, EnergyBallName);
        FlyBall(go, () =>
        {
            if (PlayerControl.instance is { } shooter) shooter.SetEnergyBall(go);
            else Destroy(go);
        });
    }

    /// <summary>The fire balls: the shooter aims a torpedo instead of its ball.</summary>
    public void CreateFireBalls()
    {
        var go = MakeAtPet(PlayerControl.instance?.effectFireBalls, "FireBalls");
        FlyBall(go, () =>
        {
            Destroy(go);
            PlayerControl.instance?.UserFireBalls();
        });
    }

    /// <summary>The colour ball: the shooter's current ball becomes a colour ball.</summary>
    public void CreateColorBall()
    {
        var go = MakeAtPet(colorBall, "ColorBall");
        FlyBall(go, () =>
        {
            Destroy(go);
            PlayerControl.instance?.SetColorBall();
        });
    }

    // A copy of the look under the shooter, at the pet; an empty object when the look is missing.
    private GameObject MakeAtPet(GameObject? template, string name)
    {
        var shooter = PlayerControl.instance;
        var go = template is not null ? Instantiate(template, shooter?.transform) : new GameObject(name);
        if (template is null && shooter is not null) go.transform.SetParent(shooter.transform, false);
        go.name = name;
        go.SetActive(true);
        go.transform.position = transform.position;
        go.transform.rotation = Quaternion.Identity;
        return go;
    }

    /// <summary>Flies <paramref name="go"/> to the shooter's first slot, blocking input on the way.</summary>
    public void FlyBall(GameObject go, Action arrived)
    {
        tweening = true;
        mask?.SetActive(true);
        var slot = PlayerControl.instance?.posFirstBall;
        var to = slot is not null ? slot.position : go.transform.position;
        go.transform.DOMove(to, FlySeconds).SetEase(Ease.Linear).SetLink(go).OnComplete(() =>
        {
            mask?.SetActive(false);
            tweening = false;
            arrived();
        });
    }
}
