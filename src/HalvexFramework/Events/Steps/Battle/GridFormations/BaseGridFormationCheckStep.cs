/*
 * Base for formation checks: subclasses answer Passes for one combatant, and Execute joins the
 * answers by needed and leaves through the matching outlet. It stops asking once the result is
 * settled.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether a formation state holds for all or one of the chosen combatants; an empty choice fails. No grid is needed.</summary>
public abstract class BaseGridFormationCheckStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public Needed needed = Needed.All;

    private readonly List<Combatant> found = [];

    protected abstract bool Passes(Combatant combatant, BaseEvent baseEvent);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        // With All, pass then fail gives any and failed both true, so the check fails; with One,
        // fail then pass leaves failed false and succeeds. An empty list leaves any false.
        bool any = false;
        bool failed = false;
        foreach (Combatant combatant in found)
        {
            if (Passes(combatant, baseEvent))
            {
                any = true;
                if (needed == Needed.One)
                {
                    break;
                }
            }
            else if (needed == Needed.All)
            {
                failed = true;
                break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(Outlet(any && !failed));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
