using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>A change of each found target, or of each candidate of a kind; the decision goes on at next.</summary>
public abstract class TargetChangeStep : BaseAIStep
{
    public bool onFound;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;

    protected abstract void Change(BattleAICall call, Combatant combatant);

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        List<Combatant> combatants = onFound ? call.foundTargets : BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates());
        foreach (Combatant? combatant in combatants)
        {
            if (combatant != null)
            {
                Change(call, combatant);
            }
        }
        return null;
    }
}
