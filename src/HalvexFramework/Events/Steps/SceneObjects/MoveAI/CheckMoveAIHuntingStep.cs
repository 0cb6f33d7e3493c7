/*
 * Plugs the hunting settings into the inherited check, which asks IsHunting about a pair only
 * after Uses has found hunting enabled for that user.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the users' move AI would hunt the targets.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMoveAIHuntingStep : BaseMoveAIDecisionStep
{
    protected override bool Uses(MoveAISetting settings) => settings.hunting.enabled;

    protected override bool Decides(MoveAISetting settings, Combatant user, Combatant target) => settings.hunting.IsHunting(user, target);
}
