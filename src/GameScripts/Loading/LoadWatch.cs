using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;
using GameScripts.Services;

namespace GameScripts.Loading;

/// <summary>
/// Tells a loading screen when its load will not finish: it failed, or its progress has not moved for a bounded
/// time. Reports once, in the log; the screen shows the same words.
/// </summary>
/// <remarks>
/// The load reads on a thread of its own, so the stall is timed in real time (<see cref="RealClock.Provider"/>'s
/// timestamps), not in frame time: a stepped clock runs far ahead of the reading, a paused one not at all.
/// </remarks>
public sealed class LoadWatch(float stallSeconds)
{
    private float lastProgress = -1f;
    private long lastChange;

    /// <summary>Why the load will not finish, once known; then it stays.</summary>
    public string? Problem { get; private set; }

    /// <summary>Looks at the load once a frame; true from the frame a problem is known.</summary>
    public bool Check(ISceneLoad load, string sceneName)
    {
        if (Problem != null)
        {
            return true;
        }
        string? failure = load.Failure;
        if (failure == null)
        {
            TimeProvider clock = RealClock.Provider;
            // Held at 0.9 the load waits for the screen, not the other way round.
            if (load.Progress != lastProgress || load.Progress >= 0.9f)
            {
                lastProgress = load.Progress;
                lastChange = clock.GetTimestamp();
                return false;
            }
            if (clock.GetElapsedTime(lastChange).TotalSeconds < stallSeconds)
            {
                return false;
            }
            failure = "scene '" + sceneName + "' made no progress for " + stallSeconds.ToString("0.##", CultureInfo.InvariantCulture)
                + " s (stuck at " + ((int)(load.Progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%)";
        }
        Problem = "Loading failed: " + failure + ".";
        Log.Error(Problem);
        return true;
    }
}
