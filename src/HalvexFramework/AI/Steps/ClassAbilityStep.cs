using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses the user's class ability at its highest usable level.</summary>
public class ClassAbilityStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;
    public bool forceFoundTargets;
    public bool needTargets;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (!call.user.Abilities.HasClassAbility())
        {
            return null;
        }
        return AIActionFrame.Finish(BaseAction.CreateAbility(call.user, call.user.Abilities.GetClassAbility(), -1), call, forceFoundTargets, needTargets, endPhase,
            blockBattleCamera);
    }

    public override string GetNodeDetails() => "Class Ability" + (endPhase ? ", Ends Phase" : string.Empty);
}
