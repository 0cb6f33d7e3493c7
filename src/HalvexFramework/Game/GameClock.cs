using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The running game's clock: its game time, the pause, clock-stop and freeze counts and the game and engine time
/// scales with the stacks that give the previous scale back. Holds take and give back through these counts.
/// </summary>
public sealed class GameClock
{
    /// <summary>The largest game or engine time scale the clock sets; a larger value sets this one.</summary>
    public const float MaximumTimeScale = 100;

    // A change of the game time scale as the animations read it: a new scale, or a freeze starting or ending.
    private readonly Action scaleChanged;

    private int pauseGame;
    private int pauseTime;
    private float gameTime;
    private float timeScale = 1;
    private int freezeCount;
    private bool freezePushed;
    private readonly Stack<float> engineTimeScaleStack = new();
    private readonly Stack<float> timeScaleStack = new();

    // The last time text made on the thread: a display reading the time every frame makes one a second.
    [ThreadStatic]
    private static (int Hours, int Minutes, int Seconds) lastTime;
    [ThreadStatic]
    private static string? lastTimeText;

    public GameClock(Action scaleChanged) => this.scaleChanged = scaleChanged;

    public bool Paused => pauseGame > 0;

    public bool TimePaused => pauseTime > 0;

    public bool Frozen => freezeCount > 0;

    /// <summary>Game time in seconds; a value that is not finite is ignored.</summary>
    public float GameTime
    {
        get => gameTime;
        set
        {
            if (float.IsFinite(value))
            {
                gameTime = value;
            }
        }
    }

    /// <summary>The game time scale; 0 while frozen. Setting another value keeps the old one for <see cref="ResetTimeScale"/>.</summary>
    public float TimeScale
    {
        get => freezeCount >= 1 ? 0 : timeScale;
        set
        {
            if (!ValueHelper.IsNaNOrPositiveInfinity(value) && value != timeScale)
            {
                timeScaleStack.Push(timeScale);
                timeScale = Math.Clamp(value, 0, MaximumTimeScale);
                scaleChanged();
            }
        }
    }

    /// <summary>The engine's global time scale; setting another value keeps the old one for <see cref="ResetEngineTimeScale"/>.</summary>
    public float EngineTimeScale
    {
        get => Time.timeScale;
        set
        {
            if (ValueHelper.IsNaNOrPositiveInfinity(value))
            {
                return;
            }
            float scale = Math.Clamp(value, 0, MaximumTimeScale);
            float old = Time.timeScale;
            if (scale != old)
            {
                Time.timeScale = scale;
                engineTimeScaleStack.Push(old);
            }
        }
    }

    /// <summary>How many game time scales wait on the stack for <see cref="ResetTimeScale"/>.</summary>
    public int TimeScaleDepth => timeScaleStack.Count;

    /// <summary>How many engine time scales wait on the stack for <see cref="ResetEngineTimeScale"/>.</summary>
    public int EngineTimeScaleDepth => engineTimeScaleStack.Count;

    /// <summary>The clock of a new or loaded game: at 0, running, unpaused, unfrozen at scale 1; the stacks stay.</summary>
    public void Clear()
    {
        // A freeze the cleared game still held (the pause menu's, when it quits to the main menu) gives the engine its
        // scale back, or the next game would start with its time stopped.
        if (freezeCount > 0 && freezePushed)
        {
            ResetEngineTimeScale();
        }
        freezePushed = false;
        pauseTime = 0;
        gameTime = 0;
        pauseGame = 0;
        timeScale = 1;
        freezeCount = 0;
        // Pauses held over the clear (the pause key's, a menu's) are cleared with it: released later, they would lift
        // a pause taken since.
        FrameworkRun.Current.Holds.Forget(HoldKinds.Pause | HoldKinds.PauseTime | HoldKinds.Freeze);
    }

    /// <summary>The frame's step: the game time runs in real time, whatever the time scales say, unless the clock is stopped.</summary>
    public void Advance(float delta)
    {
        if (pauseTime < 1)
        {
            gameTime += delta;
        }
    }

    /// <summary>Counts a pause request (or a release); the first pause blocks control and the last release frees it.</summary>
    public void PauseGame(bool pause, bool setPauseTime, bool setFreezePause)
    {
        int step = pause ? 1 : -1;
        bool wasPaused = pauseGame > 0;
        pauseGame = Math.Max(0, pauseGame + step);
        if (wasPaused != pauseGame > 0)
        {
            Halvex.Control.SetBlockControl(pauseGame > 0 ? 1 : -1, true);
        }
        if (setPauseTime)
        {
            pauseTime = Math.Max(0, pauseTime + step);
        }
        if (setFreezePause)
        {
            FreezeTime(pause);
        }
    }

    /// <summary>Counts a request to stop the game clock (or a release).</summary>
    public void PauseTime(bool pause)
    {
        pauseTime = Math.Max(0, pauseTime + (pause ? 1 : -1));
    }

    /// <summary>
    /// Counts a freeze (or a release): while frozen the engine time scale is 0 and the game time scale reads 0.
    /// The last release pops the engine scale only when the first freeze pushed one, and a release without a
    /// freeze changes nothing, so neither takes another caller's entry off the shared stack.
    /// </summary>
    public void FreezeTime(bool freeze)
    {
        if (!freeze && freezeCount == 0)
        {
            return;
        }
        bool wasFrozen = freezeCount > 0;
        freezeCount += freeze ? 1 : -1;
        if (freezeCount == 0)
        {
            if (freezePushed)
            {
                ResetEngineTimeScale();
            }
            freezePushed = false;
        }
        else
        {
            int pushed = engineTimeScaleStack.Count;
            EngineTimeScale = 0;
            if (!wasFrozen)
            {
                freezePushed = engineTimeScaleStack.Count > pushed;
            }
        }
        if (wasFrozen != freezeCount > 0)
        {
            scaleChanged();
        }
    }

    public void ResetTimeScale()
    {
        if (timeScaleStack.Count > 0)
        {
            timeScale = timeScaleStack.Pop();
        }
    }

    public void ResetEngineTimeScale()
    {
        if (engineTimeScaleStack.Count > 0)
        {
            Time.timeScale = engineTimeScaleStack.Pop();
        }
    }

    /// <summary>Hours, minutes and seconds as "h:mm:ss"; the hours are not padded.</summary>
    public static string GetTimeString(float t)
    {
        int hours = (int)(t / 3600);
        t -= hours * 3600;
        int minutes = (int)(t / 60);
        int seconds = (int)(t - minutes * 60);
        if (lastTimeText != null && lastTime == (hours, minutes, seconds))
        {
            return lastTimeText;
        }
        lastTime = (hours, minutes, seconds);
        return lastTimeText = hours.ToString(CultureInfo.InvariantCulture)
            + (minutes <= 9 ? ":0" : ":") + minutes.ToString(CultureInfo.InvariantCulture)
            + (seconds <= 9 ? ":0" : ":") + seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void Save(DataObject data, SaveGameMenuSettings? menu)
    {
        if (menu?.saveTime ?? true)
        {
            data.Set("time", gameTime);
        }
    }

    public void Load(DataObject data, SaveGameMenuSettings? menu)
    {
        if (menu?.saveTime ?? true)
        {
            gameTime = LoadTime(data, gameTime);
        }
    }

    // A play time that is not finite, or is below zero, is no time a game was played and would be shown to the
    // player as it is: such a save is damaged, and its clock starts at 0 with a warning instead.
    private static float LoadTime(DataObject data, float current)
    {
        float value = current;
        data.Get("time", ref value);
        if (float.IsFinite(value) && value >= 0)
        {
            return value;
        }
        Log.Warning("Save game \"game\" sub-tree: \"time\" " + value.ToString(CultureInfo.InvariantCulture)
            + (float.IsFinite(value) ? " is a negative number of seconds; 0 is used." : " is not a finite number of seconds; 0 is used."));
        return 0;
    }
}
