/*
 * Supplies the death animation for the base step, whose Execute calls Play for dead combatants
 * only and, with wait set, holds the event for the longest finite length returned.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Plays the death animation type on the dead combatants, first stopping their move animations when asked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DeathAnimationEventStep : CombatantTypeAnimationStep
{
    public bool stopMoveAnimations;
    public bool stopAutoAnimation;
    public bool wait;
    public EventObjectSetting usedObject = new();

    protected override bool Waits => wait;

    protected override EventObjectSetting Combatants => usedObject;

    protected override float Play(Combatant combatant)
    {
        // Without animation types this returns before the options below, so the move animations
        // and the automatic flag stay as they are; the length 0 adds no waiting.
        if (Halvex.AnimationTypes is not { } types)
        {
            return 0;
        }
        if (stopMoveAnimations)
        {
            combatant.Animations.Stop(types.sprintID);
            combatant.Animations.Stop(types.runID);
            combatant.Animations.Stop(types.walkID);
            combatant.Animations.Stop(types.idleID);
        }
        if (stopAutoAnimation)
        {
            combatant.Animations.autoMoveAnimation = false;
        }
        return combatant.Animations.Play(types.deathID).length;
    }
}
