using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes a temporary ability, or all of them, from the found targets or the candidates of a kind.</summary>
public class RemoveTemporaryAbilityStep : BaseAIStep
{
    public bool all;
    [Attributes.HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;
    public bool onFound;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        List<Combatant> combatants = onFound ? call.foundTargets : BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates());
        foreach (Combatant? combatant in combatants)
        {
            if (combatant == null)
            {
                continue;
            }
            if (all)
            {
                combatant.Abilities.ClearTemporaryAbilities();
            }
            else
            {
                combatant.Abilities.RemoveTemporaryAbility(abilityID);
            }
        }
        return null;
    }

    public override string GetNodeDetails() => all ? "All" : Halvex.Abilities?.GetName(abilityID) ?? string.Empty;
}
