using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>The operator and rounding of the steps that change a battle value of combatants, each with its value read anew.</summary>
public static class CombatantValueChange
{
    /// <summary>
    /// The new value, or <paramref name="current"/> when the operator gives one that is not finite (a modulo by 0, a
    /// logarithm or power out of its domain): no NaN or infinity reaches bars, turn values or saves.
    /// </summary>
    public static float Apply(BaseEventStep step, BaseEvent baseEvent, Combatant combatant, float current, float value, FormulaOperator op,
        Rounding rounding, ref bool warned)
    {
        float result = current;
        if (!ValueHelper.TryUseOperator(ref result, value, op))
        {
            if (!warned)
            {
                warned = true;
                Log.Warning(baseEvent.DescribeStep(step) + ": " + op + " of " + current.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " by " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " for " + combatant.GetName()
                    + " is not a number; the value stays.");
            }
            return current;
        }
        return ValueHelper.GetRounded(result, rounding);
    }
}
