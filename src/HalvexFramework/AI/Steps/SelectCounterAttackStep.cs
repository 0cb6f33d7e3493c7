using System.Collections;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Stores the chosen combatants' counter attacks; without all combatants the first one's, whatever it is.</summary>
public class SelectCounterAttackStep : BaseAISelectStep
{
    protected override IList NewList() => new List<AbilityShortcut>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list) => AddNew(list, combatant.Abilities.GetCounterAttack());

    protected override object? Content(BattleAICall call, Combatant combatant) => combatant.Abilities.GetCounterAttack();

    public override string GetNodeDetails() => Details("Counter attack");
}
