using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>What one action takes from its user's actions per turn or time bar.</summary>
public class ActionCost : BaseData
{
    /// <summary>The cost is at least everything the user has left of its action bar this turn.</summary>
    public bool useRemaining;

    public FloatValue cost = new(1);

    /// <summary>The cost for the user; with <see cref="useRemaining"/> at least what is left of its action bar.</summary>
    public float GetCost(Combatant user)
    {
        float value = cost.GetValue(user, user);
        return useRemaining ? MathF.Max(value, user.Battle.ActionBar - user.Battle.UsedActionBar) : value;
    }
}
