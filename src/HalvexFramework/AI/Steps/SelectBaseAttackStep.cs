using System.Collections;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.AI.Steps;

/// <summary>Stores the chosen combatants' current base attack, the one at an index, or all their base attacks.</summary>
public class SelectBaseAttackStep : BaseAISelectStep
{
    public BaseAttackScope attackScope = BaseAttackScope.Current;
    public AIFloat? attackIndex;

    protected override IList NewList() => new List<AbilityShortcut>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list)
    {
        if (attackScope == BaseAttackScope.All)
        {
            AddAllNew(list, Attacks(combatant));
        }
        else
        {
            AddNew(list, Attack(call, combatant));
        }
    }

    // For All the first combatant's list is stored even when empty.
    protected override object? Content(BattleAICall call, Combatant combatant) => attackScope == BaseAttackScope.All ? Attacks(combatant) : Attack(call, combatant);

    private static List<AbilityShortcut> Attacks(Combatant combatant)
    {
        var list = new List<AbilityShortcut>();
        combatant.Abilities.GetBaseAttacks(list);
        return list;
    }

    // An index the data leaves out counts as unset: the current base attack.
    private AbilityShortcut? Attack(BattleAICall call, Combatant combatant) => attackScope == BaseAttackScope.Index && attackIndex != null
        ? combatant.Abilities.GetBaseAttack((int)attackIndex.GetValue(call, call.user, call.user))
        : combatant.Abilities.GetCurrentBaseAttack();

    protected internal override string? DataFault() => attackScope == BaseAttackScope.Index && attackIndex == null
        ? "\"attackIndex\" is missing from the data; the current base attack is taken"
        : null;

    public override string GetNodeDetails() => Details(attackScope.ToString());
}
