using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>What one action takes from its user's actions per turn or time bar.</summary>
public class ActionCost : BaseData
{
    /// <summary>The cost is at least everything the user has left of its action bar this turn.</summary>
    public bool useRemaining;

    public FloatValue cost = new(1);
}
