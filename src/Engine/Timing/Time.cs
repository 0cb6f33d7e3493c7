namespace Engine.Timing;

/// <summary>
/// Frame timing, updated by the engine host at the start of every frame. Scaled values follow
/// <see cref="timeScale"/>; unscaled ones follow the real-time clock.
/// </summary>
public static class Time
{
    private static float scale = 1f;
    private static IClock? clock;
    private static double clockStart;
    private static double scaledTime;
    private static double realFrameTime;
    private static double levelLoadTime;

    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    public static float time => (float)scaledTime;

    public static double timeAsDouble => scaledTime;

    /// <summary>Real seconds since start-up at the start of this frame.</summary>
    public static float unscaledTime => (float)realFrameTime;

    public static double unscaledTimeAsDouble => realFrameTime;

    public static float timeSinceLevelLoad => (float)(scaledTime - levelLoadTime);

    public static int frameCount { get; private set; }

    /// <summary>Longest frame step fed into scaled time; a window host lowers it so a stall does not jump the game ahead.</summary>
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
        deltaTime = (float)scaled;
        scaledTime += scaled;
        frameCount++;
    }

    internal static void MarkLevelLoaded() => levelLoadTime = scaledTime;

    internal static void Reset()
    {
        clock = null;
        clockStart = 0;
        scale = 1f;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        scaledTime = 0;
        realFrameTime = 0;
        frameCount = 0;
        levelLoadTime = 0;
        maximumDeltaTime = float.PositiveInfinity;
    }
}
