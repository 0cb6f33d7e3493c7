/*
 * Works out which abilities to store and writes them to the event's selected data through
 * CombatantScopes. Execute lets a Clear change end the work first, then either creates a new
 * ability or has Select ask the combatants. With all combatants, Select gathers one list without
 * duplicates; without, it stops at the first combatant that gives a result. The two combatant
 * lists are buffers reused between runs and must be left empty.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores a new ability, the chosen combatants' known ability of an ID, or all their abilities of a use and type
/// under a key. Without all combatants the first combatant that knows something decides.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectAbilityStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    /// <summary>
    /// Takes precedence over the settings for known abilities; the combatants are then not looked
    /// up at all.
    /// </summary>
    public bool createAbility;
    public bool allAbilities;
    public UseableIn useableIn = UseableIn.Both;
    public IncludeCheckType addTemporary = IncludeCheckType.Yes;
    public bool limitAbilityType;
    public int abilityTypeID;
    /// <summary>
    /// Describes the ability to create, or the one to look for on a combatant; not used for
    /// selecting when all known abilities are taken.
    /// </summary>
    public AbilitySelection ability = new();
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    /// <summary>Older data held the ability's own fields in the step's data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // In that layout abilityID lies beside the step's own fields, so its presence tells the
        // selection to read from the same data object.
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            if (createAbility)
            {
                CombatantScopes.Write(baseEvent, selectedKey, ability.CreateShortcut(AbilityActionType.Ability), changeType);
            }
            else
            {
                Select(baseEvent);
            }
        }
        baseEvent.StepFinished(next);
    }

    private void Select(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        if (allCombatants)
        {
            // Also drops null combatants, which is why the loop below needs no null check while
            // the one for a single result does.
            CombatantScopes.Expand(found, combatantScope, members);
            var list = new List<AbilityShortcut>();
            foreach (Combatant combatant in found)
            {
                if (allAbilities)
                {
                    foreach (AbilityShortcut known in Abilities(combatant))
                    {
                        CombatantScopes.AddNew(list, known);
                    }
                }
                else
                {
                    // A combatant that does not know the ability gives null, which AddNew ignores.
                    CombatantScopes.AddNew(list, ability.GetAbility(combatant));
                }
            }
            // The list is written even when nothing was found, whereas the branch below leaves the
            // key untouched in that case.
            CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
        }
        else
        {
            foreach (Combatant? combatant in found)
            {
                if (combatant == null)
                {
                    continue;
                }
                if (allAbilities)
                {
                    // The first combatant that is not null ends the search here, even if its list
                    // is empty.
                    CombatantScopes.Write(baseEvent, selectedKey, Abilities(combatant), changeType);
                    break;
                }
                // The search goes on past combatants without the ability: if the first lacks it
                // and the second knows it, the second one's is stored.
                if (ability.GetAbility(combatant) is { } known)
                {
                    CombatantScopes.Write(baseEvent, selectedKey, known, changeType);
                    break;
                }
            }
        }
        found.Clear();
    }

    private List<AbilityShortcut> Abilities(Combatant combatant) => limitAbilityType
        ? combatant.Abilities.GetByType(abilityTypeID, useableIn, addTemporary, true)
        : combatant.Abilities.GetAbilities(useableIn, addTemporary);

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        (createAbility ? "Create " : usedObject.GetInfoText() + (allCombatants ? " (all) " : " "))
        + (allAbilities ? "all abilities" : (Halvex.Abilities?.GetName(ability.abilityID) ?? string.Empty) + " " + ability.level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
