using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>The eased turn of a choice circle. Its turning comes with the choice layouts.</summary>
public class ChoiceCircleInterpolation : BaseData
{
    /// <summary>Seconds of one turn.</summary>
    public float time = 0.3f;
    public EaseType interpolation = EaseType.Linear;

    /// <summary>The box takes no input while a turn runs.</summary>
    public bool block;
}
