/*
 * Branches an event on whether battles of the chosen combatants have their action time running.
 * Execute collects the combatants, has CombatantChecks apply the test under the needed rule, and
 * leaves by the matching outlet.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether its action time runs, for all or one of the chosen combatants; an empty choice fails.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsActionTimeRunningStep : BaseEventCheckStep
{
    public Needed needed = Needed.All;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];
    /// <summary>
    /// Held in a static field and capturing nothing, so one delegate serves every step and run.
    /// </summary>
    private static readonly Func<Combatant, bool> Passes = static combatant => combatant.Battle.ActionTimeRunning;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        onObject.GetCombatant(baseEvent, found);
        // The answer is taken before the list is emptied, since the check reads the list.
        bool holds = CombatantChecks.State(found, needed, Passes);
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    /// <summary>
    /// Index 0 is the success exit; any other index is named as the failed one.
    /// </summary>
    public override string GetNextName(int index) => index == 0 ? "Success" : "Failed";

    public override string GetNodeDetails() => needed + " " + onObject.GetInfoText();
}
