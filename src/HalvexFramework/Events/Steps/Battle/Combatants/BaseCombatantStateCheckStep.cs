/*
 * Runs the subclass's Passes over the chosen combatants until one settles the answer, then leaves
 * by the matching outlet.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether a state holds for all or one of the chosen combatants; an empty choice fails.</summary>
public abstract class BaseCombatantStateCheckStep : BaseEventCheckStep
{
    public Needed needed = Needed.All;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];

    protected abstract bool Passes(Combatant combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        onObject.GetCombatant(baseEvent, found);
        // The answer if no combatant settles it: true for All with at least one combatant,
        // otherwise false.
        bool holds = found.Count > 0 && needed == Needed.All;
        foreach (Combatant combatant in found)
        {
            bool passed = Passes(combatant);
            // Under All the first failure settles it as false; under One the first pass settles it
            // as true.
            if (passed == (needed == Needed.One))
            {
                holds = passed;
                break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => needed + " " + onObject.GetInfoText();
}
