using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;

namespace Beadline.Profile;

/// <summary>
/// Counts down to the next life while lives are below the cap, on frame time while it runs and
/// from the profile's "DateOfExit" stamp for time it did not see (closed, paused, or not yet
/// counting). Keeps the countdown text the life displays show. Lives on the profile's object.
/// </summary>
public sealed class LIFESAddCounter : SingletonMonoBehavior<LIFESAddCounter>
{
    private static readonly string ZeroDateTimeText = Util.FormatDateTime(default);

    /// <summary>The countdown, or the "Max" text at full lives.</summary>
    public string stringTimer = string.Empty;

    /// <summary>Refill interval in seconds: the profile's hours, minutes and seconds together, set on start.</summary>
    public float TotalTimeForRestLife = 60f;

    /// <summary>True while counting down towards the next life.</summary>
    public bool startTimer;

    // The last numbers put into stringTimer, so the text is only rebuilt when it changes.
    private TimerShown shown = TimerShown.None;
    private int shownA, shownB, shownC;

    protected override void OnEnable() => startTimer = false;

    protected override void Start()
    {
        var user = User.get_instance();
        if (user is null) return;
        TotalTimeForRestLife = user.RefillSeconds;
    }

    protected override void Update()
    {
        var user = User.get_instance();
        if (user is null) return;
        if (!startTimer && user.Lifes < user.CapOfLife && CheckPassedTime()) startTimer = true;
        if (startTimer) TimeCount(Time.deltaTime);
        UpdateText(user);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            startTimer = false;
            return;
        }
        var user = User.get_instance();
        if (user is not null) user.DateOfExit = Util.FormatDateTime(Clock.Now);
    }

    /// <summary>
    /// Credits the time since "DateOfExit". True when it leaves lives still to come (the counter
    /// should run); false when it covered every missing life, which are then restored at once.
    /// </summary>
    public bool CheckPassedTime()
    {
        var user = User.get_instance();
        if (user is null) return false;
        var now = Clock.Now;
        if (user.DateOfExit.Length == 0 || user.DateOfExit == ZeroDateTimeText) user.DateOfExit = Util.FormatDateTime(now);
        if (!Util.TryParseDateTime(user.DateOfExit, out var exit))
        {
            Log.Warning("Unreadable refill time " + user.DateOfExit + "; counting from now");
            user.DateOfExit = Util.FormatDateTime(now);
            exit = now;
        }
        // A stamp later than now (the clock was put back, or a daylight-saving change on the local
        // time text) credits nothing rather than lengthening the countdown.
        double elapsed = Math.Max(0.0, (now - exit).TotalSeconds);
        int missing = user.CapOfLife - user.Lifes;
        Log.Info("<color=#00ff00>Time " + elapsed.ToString(CultureInfo.InvariantCulture) + "</color>");
        Log.Info(missing.ToString(CultureInfo.InvariantCulture));
        if (elapsed <= TotalTimeForRestLife * missing)
        {
            TimeCount((float)elapsed);
            return true;
        }
        user.RestoreLifes();
        user.RestLifeTimer = 0f;
        startTimer = false;
        return false;
    }

    /// <summary>
    /// Runs the countdown by <paramref name="tick"/> seconds. A life is due once 1 second or less
    /// remains; when the tick overshoots by whole refill steps, those lives are added too.
    /// </summary>
    public void TimeCount(float tick)
    {
        var user = User.get_instance();
        if (user is null) return;
        if (user.RestLifeTimer <= 0f) ResetTimer();
        user.RestLifeTimer -= tick;
        if (user.RestLifeTimer > 1.0f) return;
        if (user.Lifes >= user.CapOfLife) return;

        user.AddLife(1);
        float r = user.RestLifeTimer;
        // Several lives at once are credited in steps of the minutes part; with no minutes part
        // the whole interval is the step, otherwise a due life would be added again every frame.
        int step = user.TotalTimeForRestLifeMin * 60;
        if (step <= 0) step = (int)TotalTimeForRestLife;
        if (-r <= step)
        {
            if (user.Lifes < user.CapOfLife) user.RestLifeTimer = r + step;
        }
        else
        {
            int k = step == 0 ? 0 : (int)-r / step;
            user.AddLife(Math.Min(k, user.CapOfLife - user.Lifes));
            user.RestLifeTimer = r + (k + 1) * step;
        }
        Log.Info("222  Reset timer: " + user.RestLifeTimer.ToString(CultureInfo.InvariantCulture));
        if (user.Lifes >= user.CapOfLife) startTimer = false;
    }

    /// <summary>Starts a fresh refill interval.</summary>
    public void ResetTimer()
    {
        var user = User.get_instance();
        if (user is not null) user.RestLifeTimer = TotalTimeForRestLife;
    }

    private void UpdateText(User user)
    {
        if (user.IsUnlimitedLife)
        {
            int s = user.UnlimitedLifeSeconds();
            Show(TimerShown.Hours, s / 3600, s % 3600 / 60, s % 60);
        }
        else if (user.Lifes >= user.CapOfLife)
        {
            shown = TimerShown.Max;
            stringTimer = Localization.Get("Max");
            user.RestLifeTimer = 0f;
        }
        else
        {
            float t = user.RestLifeTimer;
            if (user.TotalTimeForRestLifeHours <= 0f)
            {
                int m = (int)MathF.Floor(t / 60f);
                Show(TimerShown.Minutes, m, (int)MathF.Floor(t - m * 60f), 0);
            }
            else
            {
                int h = (int)MathF.Floor(t / 3600f);
                int m = (int)MathF.Floor((t - h * 3600f) / 60f);
                Show(TimerShown.Hours, h, m, (int)MathF.Floor(t - h * 3600f - m * 60f));
            }
        }
    }

    private void Show(TimerShown kind, int a, int b, int c)
    {
        if (kind == shown && a == shownA && b == shownB && c == shownC) return;
        (shown, shownA, shownB, shownC) = (kind, a, b, c);
        stringTimer = kind == TimerShown.Minutes
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", a, b)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", a, b, c);
    }

    private enum TimerShown
    {
        None,
        Max,
        Minutes,
        Hours,
    }
}
