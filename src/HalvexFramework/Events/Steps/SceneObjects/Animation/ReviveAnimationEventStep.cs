/*
 * Supplies the revive animation for the base step, which calls Play on dead combatants only, so
 * this step has to run before they are revived.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Plays the revive animation type on the combatants that are dead when it runs.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ReviveAnimationEventStep : CombatantTypeAnimationStep
{
    public bool startAutoAnimation;
    public bool wait;
    public EventObjectSetting usedObject = new();

    protected override bool Waits => wait;

    protected override EventObjectSetting Combatants => usedObject;

    protected override float Play(Combatant combatant)
    {
        // Set before the types are looked up, so it takes effect even when there is no animation
        // to play.
        if (startAutoAnimation)
        {
            combatant.Animations.autoMoveAnimation = true;
        }
        return Halvex.AnimationTypes is { } types ? combatant.Animations.Play(types.reviveID).length : 0;
    }
}
