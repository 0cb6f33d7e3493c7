using Engine.Timing;
using HalvexFramework.Controls;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The repeat of a held menu axis on the real-time clock: a push steps at once, a held axis again after the game
/// controls' first delay, then after each hold delay; letting go starts over.
/// </summary>
internal sealed class HeldAxisTimer
{
    /// <summary>How far an axis must be pushed to count.</summary>
    public const float DeadZone = 0.3f;

    private static readonly Func<float> EngineRealTime = static () => Time.realtimeSinceStartup;

    private Func<float> realTime = EngineRealTime;
    private float timeout;
    private bool holding;

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => realTime;
        set => realTime = value ?? EngineRealTime;
    }

    public static bool Pushed(float axis) => axis > DeadZone || axis < -DeadZone;

    /// <summary>Lets go when neither axis is pushed; true once the wait after the last step is out.</summary>
    public bool Ready(float vertical, float horizontal)
    {
        if (!Pushed(vertical) && !Pushed(horizontal))
        {
            holding = false;
        }
        return realTime() > timeout;
    }

    /// <summary>
    /// A step was made: the next waits for the game controls' first delay, or their hold delay when the axis was
    /// held already. Holding starts.
    /// </summary>
    public void Hold()
    {
        float now = realTime();
        GameControlsSettings? controls = Halvex.GameControls;
        float first = controls?.cursorTimeout ?? 0.25f;
        float hold = controls?.cursorHoldTimeout ?? 0.25f;
        timeout = now + (holding ? hold : first);
        holding = true;
    }
}
