using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// A check step that tests combatants: it treats the found targets by <see cref="foundType"/>, then tests the
/// candidates of <see cref="targetType"/>; passing combatants join the found targets unless <see cref="dontAddTargets"/>.
/// Success when any combatant passed.
/// </summary>
public abstract class BaseAITargetCheckStep : BaseAICheckStep
{
    public FoundTargets foundType = FoundTargets.Keep;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool dontAddTargets;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;

    /// <summary>Whether the step tests anything at all; a failed precondition goes to the failure output.</summary>
    protected virtual bool CheckPrecondition(BattleAICall call) => true;

    /// <summary>Whether the combatant passes the step's test.</summary>
    protected abstract bool Test(BattleAICall call, Combatant combatant);

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        if (!CheckPrecondition(call))
        {
            currentStep = nextFail;
            return null;
        }
        // Found targets tested in place are there already: testing adds none of them again.
        bool any = call.FoundTargetsToCheck(foundType) is { } again && TestList(call, again);
        any |= TestList(call, BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates()));
        currentStep = Outlet(any);
        return null;
    }

    private bool TestList(BattleAICall call, List<Combatant> list)
    {
        bool any = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } combatant && Test(call, combatant))
            {
                any = true;
                if (!dontAddTargets && !call.foundTargets.Contains(combatant))
                {
                    call.foundTargets.Add(combatant);
                }
            }
        }
        return any;
    }
}
