using System.Numerics;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The lucky wheel: a spin for a rewarded video while the wheel timer has one ready. The wheel
/// turns at speed 3 to a random angle of one to two turns, then slows to a stop; the sector under
/// the pointer pays its reward through the reward panel, and spins wait 2 s after it.
/// </summary>
public sealed class WheelPanel : PanelBase
{
    public const float StartSpeed = 3f, RewardBlockSeconds = 2f;

    /// <summary>Sector i's reward; sector i sits under the pointer when the wheel is turned i × 45°.</summary>
    public static readonly Reward[] SectorRewards =
    {
        new(ItemType.Coin, 400), new(ItemType.BoosterMeteorolite, 1), new(ItemType.BoosterHammer, 2), new(ItemType.Gem, 600),
        new(ItemType.BoosterLightning, 2), new(ItemType.Coin, 200), new(ItemType.LifeTime, 15), new(ItemType.BoosterTwister, 1),
    };

    /// <summary>The turning disc.</summary>
    public RectTransform? wheel;

    public Button? btnSpin;
    public Text? txtSpin;
    public AudioSource? spinSound;

    public float speed = 1f;
    public float angle;
    public float targetAngle;
    public bool spinning;

    private float blockedFor;

    public override Button? confirmButton => btnSpin;

    /// <summary>The sector under the pointer for a z rotation of <paramref name="zDegrees"/>: the nearest whole 45°, 8 meaning 0.</summary>
    public static int SectorAt(float zDegrees)
    {
        float z = zDegrees % 360f;
        if (z < 0f) z += 360f;
        return (int)Math.Round(z / 45f, MidpointRounding.ToEven) % 8;
    }

    protected override void Init()
    {
        WheelTimer.Ensure();
        btnSpin?.onClick.AddListener(OnClickSpin);
        ShowStatus();
    }

    /// <summary>The spin button: a rewarded video, then the spin; nothing while cooling, spinning or just after a reward.</summary>
    public void OnClickSpin()
    {
        var timer = WheelTimer.Ensure();
        if (isClosing || spinning || blockedFor > 0f || !timer.CanRoll) return;
        RewardVideo.Show(StartSpin, AdsManager.Roll);
    }

    /// <summary>Starts a spin (the video was watched): the timer takes it at once.</summary>
    public void StartSpin()
    {
        if (spinning || !WheelTimer.Ensure().Roll()) return;
        if (IsDestroyed())
        {
            // The video was watched to its end but the wheel has gone: the spin still pays.
            UIManager.get_instance()?.ShowReward(new[] { SectorRewards[Rand.Range(0, SectorRewards.Length)] }, "Wheel");
            return;
        }
        speed = StartSpeed;
        angle = 0f;
        targetAngle = Rand.Range(360, 720);
        spinning = true;
        EventCenter.get_instance().sendEvent(GameEventType.AccountChange, 0);
        if (spinSound is not null)
        {
            spinSound.clip = SoundManager.Clip(SoundBank.Wheel);
            spinSound.loop = true;
            spinSound.Play();
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (blockedFor > 0f) blockedFor -= dt;
        if (spinning)
        {
            angle += speed * dt * 60f;
            if (angle >= targetAngle) speed -= dt;
            if (speed <= 0f) Stop();
            if (wheel is not null) wheel.localEulerAngles = new Vector3(0f, 0f, -angle);
        }
        ShowStatus();
    }

    private void Stop()
    {
        spinning = false;
        speed = 1f;
        spinSound?.Stop();
        int sector = SectorAt(-angle);
        blockedFor = RewardBlockSeconds;
        UIManager.get_instance()?.ShowReward(new[] { SectorRewards[sector] }, "Wheel");
    }

    private void ShowStatus()
    {
        if (txtSpin is not null && WheelTimer.get_instance() is { } timer && txtSpin.text != timer.text) txtSpin.text = timer.text;
    }
}
