/*
 * Gathers combatants in a list before it changes the selected data. The origin gives one
 * combatant; the scope then starts from it alone or from its group's members, and selectCombatant
 * fills the list from each starting combatant. Requirements test the starting combatants, not the
 * ones picked from them. Without an origin combatant the list stays empty and the entry is not
 * changed.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>
/// Selects combatants relative to the origin's combatant, or to its group's (battle) members, into the selected
/// data: one found is stored as itself, more as a list, none leaves the entry as it was.
/// </summary>
public class SelectCombatantStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;

    public bool useRandom;

    public SelectCombatantSettings selectCombatant = new();

    public FormulaStatusOrigin origin = new();

    public bool useRequirements;

    public SimpleCombatantRequirement? requirement;

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType))
        {
            return next;
        }
        var found = new List<Combatant>();
        if (origin.GetCombatant(call) is { } combatant)
        {
            if (combatantScope == MenuCombatantScope.Current)
            {
                if (!useRequirements || requirement == null || requirement.Check(combatant))
                {
                    selectCombatant.Get(combatant, found);
                }
            }
            else if (combatantScope is MenuCombatantScope.Battle or MenuCombatantScope.Group)
            {
                var members = new List<Combatant>();
                combatant.Group.GetMembers(combatantScope, members);
                if (useRequirements)
                {
                    // Filtering comes before the random draw, so the draw is made only among the
                    // members left by the requirement; with none set, the members stay as they
                    // are.
                    requirement?.FilterList(members);
                }
                if (useRandom)
                {
                    if (members.Count > 0)
                    {
                        // The random member is a starting point, not the final choice:
                        // selectCombatant still decides what is added for it. The count check
                        // above keeps an empty list from being indexed.
                        selectCombatant.Get(members[EngineWrapper.Range(0, members.Count)], found);
                    }
                }
                else
                {
                    foreach (Combatant member in members)
                    {
                        selectCombatant.Get(member, found);
                    }
                }
            }
        }
        if (found.Count == 1)
        {
            call.SelectedData.Change(key, found[0], changeType);
        }
        else if (found.Count > 1)
        {
            call.SelectedData.Change(key, found, changeType);
        }
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, origin.GetInfoText());
}
