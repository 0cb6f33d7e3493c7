using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>What one action takes from its user's actions per turn or time bar.</summary>
public class ActionCost : BaseData
{
    /// <summary>The cost is at least everything the user has left of its action bar this turn.</summary>
    public bool useRemaining;

    public FloatValue cost = new(1);

    public float GetCost(Combatant user) => GetCost(user, null, null);

    /// <summary>The cost for the user as user and target; with <see cref="useRemaining"/> at least what the user has left.</summary>
    public float GetCost(Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        float value = cost.GetValue(user, user, localVariables, selectedData);
        return useRemaining ? MathF.Max(value, user.Battle.ActionBar - user.Battle.UsedActionBar) : value;
    }

    /// <summary>
    /// With the own cost on, a cost read from older data that kept only the cost value under the key; else (or
    /// without such data) the current one.
    /// </summary>
    public static ActionCost? UpgradeOlder(DataObject data, bool ownCost, string key, ActionCost? current)
    {
        if (!ownCost || data.GetFile(key) is not { } older)
        {
            return current;
        }
        var upgraded = new ActionCost { cost = new FloatValue() };
        upgraded.cost.SetData(older);
        return upgraded;
    }
}
