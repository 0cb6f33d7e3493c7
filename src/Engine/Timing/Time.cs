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

    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    public static float time { get; private set; }

    public static float unscaledTime { get; private set; }

    public static float timeSinceLevelLoad => time - levelLoadTime;

    public static int frameCount { get; private set; }

    /// <summary>Longest frame step fed into scaled time; a window host lowers it so a stall does not jump the game ahead.</summary>
    public static float maximumDeltaTime { get; set; } = float.PositiveInfinity;

    /// <summary>Real seconds since the engine started; read live from the clock.</summary>
    public static float realtimeSinceStartup => clock is null ? 0f : (float)(clock.Seconds - clockStart);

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

    private static float levelLoadTime;

    internal static IClock? Clock => clock;

    internal static void Start(IClock realClock)
    {
        clock = realClock;
        clockStart = realClock.Seconds;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        time = 0f;
        unscaledTime = 0f;
        frameCount = 0;
        levelLoadTime = 0f;
    }

    /// <summary>Advances to the next frame by the real time that passed since the last one.</summary>
    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        deltaTime = MathF.Min(realDelta, maximumDeltaTime) * scale;
        time += deltaTime;
        frameCount++;
    }

    internal static void MarkLevelLoaded() => levelLoadTime = time;

    internal static void Reset()
    {
        clock = null;
        clockStart = 0;
        scale = 1f;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        time = 0f;
        unscaledTime = 0f;
        frameCount = 0;
        levelLoadTime = 0f;
        maximumDeltaTime = float.PositiveInfinity;
    }
}
