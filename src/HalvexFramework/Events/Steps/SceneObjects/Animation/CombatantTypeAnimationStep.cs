using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that plays an animation type on the dead combatants of a selection and can wait for the longest.</summary>
public abstract class CombatantTypeAnimationStep : BaseEventStep
{
    protected abstract bool Waits { get; }

    protected abstract EventObjectSetting Combatants { get; }

    /// <summary>Plays on one dead combatant; the length of what it played.</summary>
    protected abstract float Play(Combatant combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        float longest = 0;
        foreach (Combatant combatant in Combatants.GetCombatant(baseEvent))
        {
            if (combatant.Status.IsDead)
            {
                float length = Play(combatant);
                // An endless animation (speed 0) is not waited for.
                if (float.IsFinite(length) && length > longest)
                {
                    longest = length;
                }
            }
        }
        if (Waits && longest > 0)
        {
            baseEvent.StartTime(longest, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() => Combatants.GetInfoText() + (Waits ? " (wait)" : string.Empty);
}
