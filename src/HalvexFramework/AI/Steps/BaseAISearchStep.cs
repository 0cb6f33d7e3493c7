using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// A step that searches combatants and appends its picks to the found targets: it treats the found targets by
/// <see cref="foundType"/>, then searches the candidates of <see cref="targetType"/>.
/// </summary>
public abstract class BaseAISearchStep : BaseAIStep
{
    public FoundTargets foundType = FoundTargets.Keep;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;

    /// <summary>Searches the list and appends the picks with <see cref="Append"/>; the list may be the found targets themselves.</summary>
    protected abstract void Search(BattleAICall call, List<Combatant> list);

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        if (call.FoundTargetsToCheck(foundType) is { } again)
        {
            Search(call, again);
        }
        Search(call, BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates()));
        currentStep = next;
        return null;
    }

    /// <summary>Appends the combatant to the found targets unless it is there already.</summary>
    protected static void Append(BattleAICall call, Combatant combatant)
    {
        if (!call.foundTargets.Contains(combatant))
        {
            call.foundTargets.Add(combatant);
        }
    }

    public override string GetNodeDetails() => foundType + " found, " + targetType;
}
