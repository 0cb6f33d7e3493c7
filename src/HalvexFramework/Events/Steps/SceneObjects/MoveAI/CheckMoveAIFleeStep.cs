using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the users' move AI would flee from the targets.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMoveAIFleeStep : BaseMoveAIDecisionStep
{
    protected override bool Uses(MoveAISetting settings) => settings.flee.enabled;

    protected override bool Decides(MoveAISetting settings, Combatant user, Combatant target) => settings.flee.IsFlee(user, target);
}
