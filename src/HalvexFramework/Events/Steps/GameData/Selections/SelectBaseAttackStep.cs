/*
 * Reads base attacks from the chosen combatants and writes them to the event's selected data
 * through CombatantScopes. Execute handles a Clear change first; Select then settles the attack
 * scope and takes either every combatant or only the first. Attack fetches a single base attack,
 * while the scope All lets the combatant's abilities fill a list. The two combatant lists are
 * buffers reused between runs and are emptied after use.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores the chosen combatants' current base attack, the one at an index, or all their base attacks under a key.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectBaseAttackStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public BaseAttackScope attackScope = BaseAttackScope.Current;
    /// <summary>
    /// Needed only for the scope Index, and evaluated anew for each combatant asked.
    /// </summary>
    public EventInteger? attackIndex;
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            Select(baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    private void Select(BaseEvent baseEvent)
    {
        // A local copy, so the fallback below holds for this run only and the step's setting stays
        // as it is.
        BaseAttackScope scope = attackScope;
        if (scope == BaseAttackScope.Index && attackIndex == null)
        {
            ReportMissing("attackIndex", baseEvent, "the current base attack is used");
            scope = BaseAttackScope.Current;
        }
        if (allCombatants)
        {
            usedObject.GetCombatant(baseEvent, found);
            CombatantScopes.Expand(found, combatantScope, members);
            var list = new List<AbilityShortcut>();
            foreach (Combatant combatant in found)
            {
                if (scope == BaseAttackScope.All)
                {
                    // The abilities fill the shared list themselves; the null and duplicate check
                    // of AddNew covers only the other branch.
                    combatant.Abilities.GetBaseAttacks(list);
                }
                else
                {
                    CombatantScopes.AddNew(list, Attack(combatant, scope, baseEvent));
                }
            }
            found.Clear();
            // Written even when the list stayed empty; a single attack that is missing leaves the
            // key as it was instead.
            CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
        }
        else if (usedObject.GetFirstCombatant(baseEvent) is { } combatant)
        {
            // Only the first combatant is asked: if it has no matching attack, no other one is
            // tried.
            if (scope == BaseAttackScope.All)
            {
                var list = new List<AbilityShortcut>();
                combatant.Abilities.GetBaseAttacks(list);
                CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
            }
            else if (Attack(combatant, scope, baseEvent) is { } attack)
            {
                CombatantScopes.Write(baseEvent, selectedKey, attack, changeType);
            }
        }
    }

    /// <summary>
    /// Relies on Select having replaced Index by Current when attackIndex is null; calling it with
    /// Index and no attackIndex would throw.
    /// </summary>
    private AbilityShortcut? Attack(Combatant combatant, BaseAttackScope scope, BaseEvent baseEvent) => scope == BaseAttackScope.Index
        ? combatant.Abilities.GetBaseAttack(attackIndex!.GetValue(baseEvent))
        : combatant.Abilities.GetCurrentBaseAttack();

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        usedObject.GetInfoText() + (allCombatants ? " (all) " : " ") + attackScope);
}
