namespace HalvexFramework.Animations;

/// <summary>The speed and fall thresholds at which a combatant's automatic move animations change.</summary>
public class AutoAnimationSetting : BaseData
{
    /// <summary>Seconds; a fall at least this long ends with the land type, a shorter one returns to idle.</summary>
    public float minFallTime = 0.3f;

    public float minRunSpeed = 3;

    /// <summary>Hysteresis around <see cref="minRunSpeed"/>.</summary>
    public float runSpeedThreshold;

    public float minSprintSpeed = 6;

    /// <summary>Hysteresis around <see cref="minSprintSpeed"/>.</summary>
    public float sprintSpeedThreshold;

    /// <summary>Delay the move animation's reaction to jumps of the speed.</summary>
    public bool useSpeedChangeDelay;

    /// <summary>A jump of the horizontal speed by more than this waits <see cref="speedChangeDelay"/> seconds.</summary>
    public float minSpeedChange = 1;

    public float speedChangeDelay = 0.1f;
}
