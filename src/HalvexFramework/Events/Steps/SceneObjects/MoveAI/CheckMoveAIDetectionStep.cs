/*
 * Supplies the detection tests for the inherited check of users against targets: Uses reads the
 * useDetection switch, and Decides asks Detect about one pair.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the users' move AI detects the targets.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMoveAIDetectionStep : BaseMoveAIDecisionStep
{
    protected override bool Uses(MoveAISetting settings) => settings.useDetection;

    protected override bool Decides(MoveAISetting settings, Combatant user, Combatant target) => settings.Detect(user, target);
}
