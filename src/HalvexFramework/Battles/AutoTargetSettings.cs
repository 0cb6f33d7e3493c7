using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>The requirement an automatically chosen target must meet first.</summary>
public class AutoTargetSettings : BaseData
{
    public bool useAutoTarget;

    /// <summary>None until the data sets it; a switched-on choice without one takes the first candidate.</summary>
    public SimpleCombatantRequirement? autoTarget;
}
