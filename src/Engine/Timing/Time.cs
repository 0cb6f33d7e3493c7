namespace Engine.Timing;

/// <summary>
/// Frame timing, updated by the engine host at the start of every frame. Scaled values follow
/// <see cref="timeScale"/>; unscaled ones follow the real-time clock. Inside a fixed step
/// <see cref="deltaTime"/> is the step's length and <see cref="time"/> the step's time.
/// </summary>
public static class Time
{
    // A step is taken when the time is within this fraction of a step of filling it: the step length is a float,
    // so four steps of 0.025 overshoot a frame of 0.1 by a rounding error.
    private const double StepTolerance = 1e-5;

    /// <summary>
    /// The most fixed steps one frame runs, whatever its scaled time: a huge time scale slows the game rather than
    /// stalling a frame for ever. Steps past it are dropped, as those past <see cref="maximumDeltaTime"/> are.
    /// </summary>
    public const int MaximumFixedStepsPerFrame = 100;

    private static float scale = 1f;
    private static float frameDelta;
    private static double frameScaledDelta;
    private static float fixedDelta = 0.02f;
    private static double fixedTimeValue;
    private static double fixedPending;
    private static bool inStep;
    private static IClock? clock;
    private static double clockStart;
    private static double scaledTime;
    private static double realFrameTime;
    private static double levelLoadTime;

    /// <summary>The frame's scaled step; inside a fixed step, the fixed step's length.</summary>
    public static float deltaTime => inStep ? fixedDelta : frameDelta;

    /// <summary>Length of a fixed step in scaled seconds; a frame runs as many steps as its scaled time filled.</summary>
    public static float fixedDeltaTime
    {
        get => fixedDelta;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            fixedDelta = value;
        }
    }

    /// <summary>Scaled time of the latest fixed step: the end of the span it covers, as a frame's time is.</summary>
    public static float fixedTime => (float)fixedTimeValue;

    public static double fixedTimeAsDouble => fixedTimeValue;

    public static float unscaledDeltaTime { get; private set; }

    public static float time => (float)timeAsDouble;

    public static double timeAsDouble => inStep ? fixedTimeValue : scaledTime;

    /// <summary>Real seconds since start-up at the start of this frame.</summary>
    public static float unscaledTime => (float)realFrameTime;

    public static double unscaledTimeAsDouble => realFrameTime;

    public static float timeSinceLevelLoad => (float)(scaledTime - levelLoadTime);

    public static int frameCount { get; private set; }

    /// <summary>
    /// Longest frame step fed into scaled time, and the most fixed steps' worth a frame runs; a window host lowers it
    /// so a stall does not jump the game ahead.
    /// </summary>
    public static float maximumDeltaTime { get; set; } = float.PositiveInfinity;

    /// <summary>Real seconds since the engine started, read live from the clock.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public static double realtimeSinceStartupAsDouble => clock is null ? 0.0 : clock.Seconds - clockStart;

    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            scale = value;
        }
    }

    internal static void Start(IClock realClock)
    {
        Reset();
        clock = realClock;
        clockStart = realClock.Seconds;
    }

    /// <summary>Lets go of the real-time clock (its backend is going); the frame values stay as they are.</summary>
    internal static void StopClock()
    {
        clock = null;
        clockStart = 0;
    }

    /// <summary>Starts the next frame at the clock's current reading.</summary>
    internal static void BeginFrame()
    {
        double now = realtimeSinceStartupAsDouble;
        double realDelta = Math.Max(0.0, now - realFrameTime);
        realFrameTime = Math.Max(realFrameTime, now);
        unscaledDeltaTime = (float)realDelta;
        double scaled = Math.Min(realDelta, maximumDeltaTime) * scale;
        frameDelta = (float)scaled;
        frameScaledDelta = scaled;
        scaledTime += scaled;
        frameCount++;
    }

    /// <summary>
    /// How many fixed steps the scaled time of this frame filled, at most <see cref="maximumDeltaTime"/> worth and
    /// at most <see cref="MaximumFixedStepsPerFrame"/>.
    /// </summary>
    internal static int TakeFixedSteps()
    {
        double step = fixedDelta;
        fixedPending += frameScaledDelta;
        frameScaledDelta = 0;
        double whole = Math.Floor(fixedPending / step + StepTolerance);
        if (whole < 1) return 0;
        double limit = float.IsPositiveInfinity(maximumDeltaTime) ? whole : Math.Max(1.0, Math.Floor(maximumDeltaTime / step + StepTolerance));
        // Steps past the limit are dropped, not owed: a stall must not make the next frames catch up.
        fixedPending = Math.Max(0.0, fixedPending - whole * step);
        return (int)Math.Min(Math.Min(whole, limit), MaximumFixedStepsPerFrame);
    }

    /// <summary>Enters a fixed step: deltaTime reads the step, time the step's time.</summary>
    internal static void BeginFixedStep()
    {
        inStep = true;
        fixedTimeValue += fixedDelta;
    }

    internal static void EndFixedStep() => inStep = false;

    internal static void MarkLevelLoaded() => levelLoadTime = scaledTime;

    internal static void Reset()
    {
        clock = null;
        clockStart = 0;
        scale = 1f;
        frameDelta = 0f;
        frameScaledDelta = 0;
        fixedDelta = 0.02f;
        fixedTimeValue = 0;
        fixedPending = 0;
        inStep = false;
        unscaledDeltaTime = 0f;
        scaledTime = 0;
        realFrameTime = 0;
        frameCount = 0;
        levelLoadTime = 0;
        maximumDeltaTime = float.PositiveInfinity;
    }
}
