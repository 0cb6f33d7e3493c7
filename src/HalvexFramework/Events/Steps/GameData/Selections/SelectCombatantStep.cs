/*
 * Runs a short pipeline: gather the starting combatants, widen them to their groups if asked, pick
 * and derive through the settings, then store the outcome. The steps themselves sit in
 * CombatantScopes; this class supplies the settings and three list buffers, which are reused
 * between runs and therefore emptied at the end.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores combatants derived from the chosen ones (or from their groups' members) under a key: one alone, more as a
/// list; none found leaves the key as it was. Requirements filter the combatants started from.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectCombatantStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    /// <summary>
    /// Takes effect only with all combatants and a scope other than Current.
    /// </summary>
    public bool useRandom;
    public SelectCombatantSettings selectCombatant = new();
    public EventObjectSetting usedObject = new();
    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;

    private readonly List<Combatant> start = [];
    private readonly List<Combatant> members = [];
    private readonly List<Combatant> picked = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            start.Clear();
            usedObject.GetCombatant(baseEvent, start);
            if (allCombatants)
            {
                // Must come before the picking, so that the requirement and the random draw apply
                // to the group members and not just to the combatants found.
                CombatantScopes.Expand(start, combatantScope, members);
            }
            CombatantScopes.PickCombatants(start, allCombatants, combatantScope, useRandom, Filter(baseEvent), selectCombatant, picked);
            CombatantScopes.StoreCombatants(baseEvent.SelectedData, selectedKey.GetValue(), picked, changeType);
            start.Clear();
            // Does not touch the stored data: StoreCombatants puts several combatants into a new
            // list and never hands over this buffer.
            picked.Clear();
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// Null means no filter, either because requirements are off or because none is set; the latter
    /// is reported and the selection still runs.
    /// </summary>
    private SimpleCombatantRequirement? Filter(BaseEvent baseEvent)
    {
        if (!useRequirements)
        {
            return null;
        }
        if (requirement == null)
        {
            ReportMissing("requirement", baseEvent, "no requirement filters the combatants");
        }
        return requirement;
    }

    public override string GetNodeDetails() =>
        CombatantScopes.Details(selectedKey, changeType, () => usedObject.GetInfoText() + (allCombatants ? " (all)" : string.Empty));
}
