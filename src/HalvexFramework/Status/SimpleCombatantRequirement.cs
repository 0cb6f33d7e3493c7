using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>
/// A condition on one combatant: status requirements and a variable condition on its own or the global
/// variables. The status requirements come with the requirements and are kept as read until then.
/// </summary>
public class SimpleCombatantRequirement : BaseRetainedData
{
    /// <summary>The variable condition tests the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariable;

    /// <summary>None checks no variables.</summary>
    public VariableCondition? condition;

    private int requirementCount;

    /// <summary>Fails without a combatant. Status requirements cannot be tested before their subsystem exists, so a requirement that has any never holds until then.</summary>
    public bool Check(Combatant? combatant)
    {
        if (combatant == null || requirementCount > 0)
        {
            return false;
        }
        return condition == null || condition.CheckVariables(useObjectVariable ? combatant.Variables : Halvex.Game.Variables);
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        requirementCount = data.GetFileArray("req")?.Length ?? 0;
    }
}
