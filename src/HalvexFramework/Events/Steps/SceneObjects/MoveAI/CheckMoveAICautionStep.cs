using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the users' move AI would approach cautiously the targets.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMoveAICautionStep : BaseMoveAIDecisionStep
{
    protected override bool Uses(MoveAISetting settings) => settings.caution.enabled;

    protected override bool Decides(MoveAISetting settings, Combatant user, Combatant target) => settings.caution.IsCautious(user, target);
}
