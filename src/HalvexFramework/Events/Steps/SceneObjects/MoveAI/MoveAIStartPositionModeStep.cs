/*
 * Rewrites StartPosition on the move AI of the chosen combatants, with Change handling one
 * combatant at a time. The new value is either the move AI's own present position or the event's
 * position value.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves the start position of the combatants' move AI; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class MoveAIStartPositionModeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();

    public bool useCurrentPosition = true;

    public EventVector3? position;

    public override bool ExecuteOnStop => true;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (combatant.Object.MoveAI is { } moveAI)
        {
            // The current position wins even if a position is set as well; with neither, the start
            // position is left as it was.
            if (useCurrentPosition)
            {
                moveAI.StartPosition = moveAI.transform.position;
            }
            else if (position != null)
            {
                moveAI.StartPosition = position.GetValue(baseEvent);
            }
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (useCurrentPosition ? ": Current Position" : ": " + position);
}
