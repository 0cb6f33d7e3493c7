using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Whether the combatant stands in one of the user's trigger zones (or the user in the combatant's).</summary>
public class InCombatantTriggerStep : BaseCombatantTriggerStep
{
    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        Sides(call, combatant, out Combatant owner, out Combatant other);
        IReadOnlyList<ICombatantTrigger> triggers = owner.Object.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            if (Matches(triggers[i]) && triggers[i].Contains(other))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => TriggerDetails();
}
