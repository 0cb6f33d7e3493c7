using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>The eased turn of a choice circle.</summary>
public class ChoiceCircleInterpolation : BaseData
{
    /// <summary>Seconds of one turn.</summary>
    public float time = 0.3f;
    public EaseType interpolation = EaseType.Linear;

    /// <summary>The box takes no input while a turn runs.</summary>
    public bool block;

    private Interpolate.Function? ease;
    private bool started;
    private float time2;
    private float offset;
    private float start;
    private float distance;

    /// <summary>The current angle.</summary>
    public float Offset => offset;

    public void Start(float start, float distance)
    {
        time2 = 0;
        offset = start;
        this.start = start;
        this.distance = distance;
        ease ??= Interpolate.Ease(interpolation);
        started = true;
    }

    /// <summary>Advances the turn on the GUI time; true once it has reached its time, or at once when none was started.</summary>
    public bool Tick()
    {
        if (!started)
        {
            return true;
        }
        time2 += HalvexCore.Instance.GUITimeDelta;
        offset = Interpolate.Ease(ease, start, distance, time2, time);
        return time2 >= time;
    }
}
