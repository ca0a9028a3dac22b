namespace Beadline.Engine.Services;

/// <summary>
/// Game time as the frame loop advances it. A frame is 1/60 s of real time scaled by
/// <see cref="timeScale"/>; the fixed step is 0.02 s of scaled time. Inside FixedUpdate,
/// <see cref="deltaTime"/> is the fixed step. "Realtime" is the unscaled sum of frame times,
/// so that headless runs stay deterministic.
/// </summary>
public static class Time
{
    public const float FrameSeconds = 1f / 60f;

    private static float frameDelta;
    private static double timeD;
    private static double unscaledD;
    private static double fixedD;

    public static float timeScale { get; set; } = 1f;

    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime : frameDelta;

    public static float unscaledDeltaTime { get; private set; }

    public static float time => inFixedTimeStep ? (float)fixedD : (float)timeD;

    /// <summary>Scaled game time as a double, for exact timed waits.</summary>
    public static double timeAsDouble => inFixedTimeStep ? fixedD : timeD;

    public static float fixedTime => (float)fixedD;

    public static float unscaledTime => (float)unscaledD;

    public static float realtimeSinceStartup => (float)unscaledD;

    public static double realtimeAsDouble => unscaledD;

    public static int frameCount { get; private set; }

    public static bool inFixedTimeStep { get; internal set; }

    internal static void BeginFrame(float unscaledDt)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDt;
        frameDelta = unscaledDt * timeScale;
        timeD += frameDelta;
        unscaledD += unscaledDt;
    }

    internal static void AdvanceFixed() => fixedD += fixedDeltaTime;

    /// <summary>Puts the fixed-step clock level with the frame clock (as at the start), for a fresh fixed-step cycle.</summary>
    internal static void AlignFixedTime() => fixedD = timeD;

    internal static void Reset()
    {
        frameDelta = 0f;
        timeD = 0;
        unscaledD = 0;
        fixedD = 0;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        unscaledDeltaTime = 0f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
