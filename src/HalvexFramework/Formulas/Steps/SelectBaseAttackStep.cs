/*
 * Looks up base attacks on the origin's combatant and hands what it finds to the selected data
 * under one key. The scope decides the lookup, and a cleared entry or a missing combatant ends the
 * step before it. Current and Index change the entry only when an attack is found; All passes on
 * its list even when it is empty.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects the origin's current base attack, the one at an index, or all of them into the selected data.</summary>
public class SelectBaseAttackStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public BaseAttackScope attackScope = BaseAttackScope.Current;

    public FormulaFloat? attackIndex;

    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType) || origin.GetCombatant(call) is not { } combatant)
        {
            return next;
        }
        switch (attackScope)
        {
            case BaseAttackScope.Current:
                if (combatant.Abilities.GetCurrentBaseAttack() is { } current)
                {
                    call.SelectedData.Change(key, current, changeType);
                }
                break;
            case BaseAttackScope.Index:
                // Truncation drops the fraction toward zero: 1.9 asks for index 1, and -0.5
                // becomes 0 and is accepted, while -1.2 becomes -1 and is refused below. A missing
                // attackIndex counts as 0.
                int index = (int)MathF.Truncate(attackIndex?.GetValue(call) ?? 0);
                if (index >= 0 && combatant.Abilities.GetBaseAttack(index) is { } attack)
                {
                    call.SelectedData.Change(key, attack, changeType);
                }
                break;
            case BaseAttackScope.All:
                var list = new List<AbilityShortcut>();
                combatant.Abilities.GetBaseAttacks(list);
                call.SelectedData.Change(key, list, changeType);
                break;
        }
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, origin.GetInfoText() + " " + attackScope);
}
