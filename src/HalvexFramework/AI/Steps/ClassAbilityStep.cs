/*
 * Builds the class ability action for the user and hands it to the base step to finish, or goes on
 * without an action when there is none.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses the user's class ability at its highest usable level.</summary>
public class ClassAbilityStep : BaseAIActionStep
{

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        // Checked first, so the ability is fetched only when one exists.
        if (!call.user.Abilities.HasClassAbility())
        {
            return null;
        }
        return Finish(BaseAction.CreateAbility(call.user, call.user.Abilities.GetClassAbility(), -1), call);
    }

    public override string GetNodeDetails() => "Class Ability" + EndsPhaseText;
}
