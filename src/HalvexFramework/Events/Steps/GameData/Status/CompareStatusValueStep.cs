using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Compares a status value of target combatants with one of user combatants, pair by pair ("target check user"):
/// as values, as percents of their maximums, or against a percent of the user's value. A player's combatant only
/// sees what the bestiary reveals of a foe, when the bestiary is used so and knowledge is not forced.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CompareStatusValueStep : BaseEventCheckStep
{
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();
    public int statusID;
    public ValueCheck check = ValueCheck.IsEqual;
    public bool forceKnowledge;
    public Needed needed = Needed.All;
    public ValueSetter checkIn = ValueSetter.Value;
    public bool usePercentValue;
    public EventFloat? percentValue;
    public bool checkOther;
    public int targetStatusID;

    private readonly List<Combatant> users = [];
    private readonly List<Combatant> targets = [];

    public override void Execute(BaseEvent baseEvent)
    {
        userObject.GetCombatant(baseEvent, users);
        targetObject.GetCombatant(baseEvent, targets);
        bool holds = Holds(baseEvent);
        users.Clear();
        targets.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    // With All the first failing pair decides, with One the first passing one; no pair fails.
    private bool Holds(BaseEvent baseEvent)
    {
        bool tested = false;
        foreach (Combatant? user in users)
        {
            foreach (Combatant? target in targets)
            {
                if (user == null || target == null)
                {
                    continue;
                }
                tested = true;
                bool passed = Passes(user, target, baseEvent);
                if (passed == (needed == Needed.One))
                {
                    return passed;
                }
            }
        }
        return tested && needed == Needed.All;
    }

    private bool Passes(Combatant user, Combatant target, BaseEvent baseEvent)
    {
        if (!AIKnowledge.KnowsStatusValues(user, target, forceKnowledge))
        {
            return false;
        }
        if (checkIn == ValueSetter.Percent && usePercentValue && percentValue == null)
        {
            ReportMissing("percentValue", baseEvent, "the percents of the maximums are compared");
        }
        float? percent = checkIn == ValueSetter.Percent && usePercentValue && percentValue != null ? percentValue.GetValue(baseEvent) : null;
        return StatusValueComparison.Passes(user, target, statusID, checkOther ? targetStatusID : statusID, checkIn, percent, check);
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + targetObject.GetInfoText();
}
