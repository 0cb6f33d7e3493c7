/*
 * Compares a turn value with one or two bounds, which are worked out anew for each combatant
 * tested.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests the turn value of each combatant or of its group on average.</summary>
public class CheckTurnValueStep : BaseAITargetCheckStep
{
    public bool useAverage;
    /// <summary>
    /// Read only when useAverage is set; a combatant's own turn value ignores it.
    /// </summary>
    public bool onlyBattle = true;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public AIFloat turn = new();
    public AIFloat? turn2;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        float value = useAverage ? CombatantChecks.Average(combatant, CombatantCheckValue.TurnValue, onlyBattle) : combatant.Battle.TurnValue;
        // A missing second bound counts as 0, so a range check without turn2 runs between the
        // first bound and 0.
        return ValueHelper.CheckVariableValue(value, turn.GetValue(call, call.user, combatant), turn2?.GetValue(call, call.user, combatant) ?? 0, check);
    }

    public override string GetNodeDetails() => check + " " + turn.GetInfoText() + (turn2 != null ? " ~ " + turn2.GetInfoText() : string.Empty);
}
