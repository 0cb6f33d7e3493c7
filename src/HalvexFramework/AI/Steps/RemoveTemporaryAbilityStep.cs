using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes a temporary ability, or all of them, from the found targets or the candidates of a kind.</summary>
public class RemoveTemporaryAbilityStep : TargetChangeStep
{
    public bool all;
    [Attributes.HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;

    protected override void Change(BattleAICall call, Combatant combatant)
    {
        if (all)
        {
            combatant.Abilities.ClearTemporaryAbilities();
        }
        else
        {
            combatant.Abilities.RemoveTemporaryAbility(abilityID);
        }
    }

    public override string GetNodeDetails() => all ? "All" : Halvex.Abilities?.GetName(abilityID) ?? string.Empty;
}
