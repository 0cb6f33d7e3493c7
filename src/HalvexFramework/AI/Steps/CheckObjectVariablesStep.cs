/*
 * Passes each combatant's own variable store to one shared condition set, so the combatants are
 * judged separately and a value held by one cannot satisfy another's test.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests each combatant's own variables.</summary>
public class CheckObjectVariablesStep : BaseAITargetCheckStep
{
    public VariableCondition condition = new();

    protected override bool Test(BattleAICall call, Combatant combatant) => condition.CheckVariables(combatant.Variables);

    public override string GetNodeDetails() => condition.needed + " of " + condition.gameVariable.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " conditions";
}
