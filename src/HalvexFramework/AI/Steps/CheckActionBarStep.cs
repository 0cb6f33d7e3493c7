/*
 * Supplies the per-combatant test that the inherited target check runs on found targets and
 * candidates, comparing one action bar value with one or two limits.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests the action bar, or its used part, of each combatant or of its group on average.</summary>
public class CheckActionBarStep : BaseAITargetCheckStep
{
    public bool usedActionBar;
    public bool useAverage;
    /// <summary>
    /// Read only for the group average; without useAverage it changes nothing.
    /// </summary>
    public bool onlyBattle = true;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public AIFloat turn = new();
    public AIFloat? turn2;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        CombatantCheckValue kind = usedActionBar ? CombatantCheckValue.UsedActionBar : CombatantCheckValue.ActionBar;
        float value = useAverage ? CombatantChecks.Average(combatant, kind, onlyBattle) : CombatantChecks.Of(combatant, kind);
        // The limits are evaluated for each tested combatant, so they can differ between
        // candidates. A missing turn2 is passed as 0.
        return ValueHelper.CheckVariableValue(value, turn.GetValue(call, call.user, combatant), turn2?.GetValue(call, call.user, combatant) ?? 0, check);
    }

    public override string GetNodeDetails() => (usedActionBar ? "Used " : string.Empty) + check + " " + turn.GetInfoText() + (turn2 != null ? " ~ " + turn2.GetInfoText() : string.Empty);
}
