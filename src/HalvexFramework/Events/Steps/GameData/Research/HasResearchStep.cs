/*
 * Asks the chosen combatants in turn whether they have matching research and leaves by the exit
 * Outlet gives for the result. The search stops at the first match, so one combatant is enough.
 * With no combatants, or none that match, the result is false.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the first chosen combatant with matching research holds an item in one of the enabled states, in any tree or trees of the listed types.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasResearchStep : BaseEventCheckStep
{
    public bool addResearchable = true;
    public bool addNotResearchableLimit;
    public bool addNotResearchableCosts;
    public bool addNotResearchableRequirements;
    public bool addInResearch = true;
    public bool addComplete;
    public bool checkResearchType;
    public int[]? researchTypeID;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        bool found = false;
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            if (combatant != null && HasResearch(combatant))
            {
                found = true;
                break;
            }
        }
        baseEvent.StepFinished(Outlet(found));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();

    private bool HasResearch(Combatant combatant)
    {
        if (!checkResearchType)
        {
            // Without the type check, -1 is passed in place of a type id, and researchTypeID is
            // not read.
            return Has(combatant, -1);
        }
        // One matching type is enough. A null or empty list makes the check fail for every
        // combatant, and does not mean that all types are accepted.
        foreach (int type in researchTypeID ?? [])
        {
            if (Has(combatant, type))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The state flags are passed by position and are all bool, so swapping two of them would still
    /// compile but test the wrong states.
    /// </summary>
    private bool Has(Combatant combatant, int type) => combatant.Research.HasType(false, type, addResearchable, addNotResearchableLimit,
        addNotResearchableCosts, addNotResearchableRequirements, addInResearch, addComplete);
}
