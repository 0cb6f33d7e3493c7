/*
 * Writes one on/off setting to the animations of each selected combatant and finishes at once.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the combatants' automatic move animations on or off.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AutoAnimationEventStep : BaseEventStep
{
    public bool autoMoveAnimation;

    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            // Only the flag changes here; the step itself neither plays nor stops an animation.
            combatant.Animations.autoMoveAnimation = autoMoveAnimation;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + (autoMoveAnimation ? "Enable" : "Disable");
}
