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
        bool any = false;
        List<Combatant> found = call.foundTargets;
        switch (foundType)
        {
            case FoundTargets.Check:
                List<Combatant> copy = call.ScratchCopy();
                copy.AddRange(found);
                found.Clear();
                any = TestList(call, copy);
                break;
            case FoundTargets.Clear:
                found.Clear();
                break;
            case FoundTargets.CheckKeep:
                for (int i = 0; i < found.Count; i++)
                {
                    if (found[i] is { } combatant && Test(call, combatant))
                    {
                        any = true;
                    }
                }
                break;
        }
        any |= TestList(call, BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates()));
        currentStep = Outlet(any);
        return null;
    }

    private bool TestList(BattleAICall call, List<Combatant> list)
    {
        bool any = false;
        foreach (Combatant? combatant in list)
        {
            if (combatant != null && Test(call, combatant))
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
