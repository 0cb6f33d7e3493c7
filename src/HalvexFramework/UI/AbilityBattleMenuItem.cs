/*
 * Turns the owner's battle abilities into base list entries, in a form chosen by the settings. A
 * single configured ability takes precedence over every display mode. Otherwise the mode adds
 * sorted abilities directly, sorted types that have their own entries, or one button. The direct
 * abilities become AbilityBMItem entries, while types and the button become TypeBMItem entries
 * that carry the type ID and the parent command.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>The owner's battle abilities in the base list: one ability, all of them, one entry per type, or one button.</summary>
public class AbilityBattleMenuItem : BaseBattleMenuItem
{
    public bool singleAbility;
    public int abilityID;
    public bool limitAbilityType;
    public int abilityTypeID;
    public BMTypeDisplay typeDisplay = BMTypeDisplay.Combined;
    public bool showEmptyTypes;
    public bool onlyCombatantTypes;
    public bool subMenu;
    /// <summary>
    /// Passed to the ability and type queries; the single ability lookup and the all-types listing
    /// do not use it.
    /// </summary>
    public IncludeCheckType addTemporaryAbilities = IncludeCheckType.Yes;
    public TypeSorter typeSorter = new();
    public ContentSorter contentSorter = new();
    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Ability;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (singleAbility)
        {
            // An ability the owner does not have adds no entry, and the return below keeps the
            // display mode from adding others.
            if (owner.Abilities.Get(abilityID) is { } single)
            {
                list.Add(new AbilityBMItem(single, Content(menu, single, owner)));
            }
            return;
        }
        switch (typeDisplay)
        {
            case BMTypeDisplay.List:
                List<AbilityShortcut> abilities = limitAbilityType
                    ? owner.Abilities.GetByType(abilityTypeID, UseableIn.Battle, addTemporaryAbilities, true)
                    : owner.Abilities.GetAbilities(UseableIn.Battle, addTemporaryAbilities);
                contentSorter.Sort(ref abilities);
                foreach (AbilityShortcut ability in abilities)
                {
                    list.Add(new AbilityBMItem(ability, Content(menu, ability, owner)));
                }
                break;
            case BMTypeDisplay.Type:
                // -1 stands for no limiting type here and in the button case below.
                int parentType = limitAbilityType ? abilityTypeID : -1;
                List<int> types = Types(owner, parentType);
                typeSorter.Sort(ref types, HalvexDataType.AbilityType);
                foreach (int id in types)
                {
                    // IDs without a matching ability type are skipped, so the list can be shorter
                    // than the collected IDs.
                    if (Halvex.AbilityTypes?.Get(id) is { } type)
                    {
                        list.Add(new TypeBMItem(type, Content(menu, type), id, parent, false) { hasSubTypes = type.HasSubTypes() });
                    }
                }
                break;
            default:
                // The limit only supplies the type object; the entry keeps the configured ID even
                // when the lookup finds no type.
                AbilityType? limit = limitAbilityType ? Halvex.AbilityTypes?.Get(abilityTypeID) : null;
                list.Add(new TypeBMItem(limit, Content(menu, button), limitAbilityType ? abilityTypeID : -1, parent, false));
                break;
        }
    }

    private List<int> Types(Combatant owner, int parentType)
    {
        // All defined types are walked only when empty ones are wanted and the list is not
        // restricted to the combatant's. With both flags set, the query below runs with
        // showEmptyTypes true; with showEmptyTypes off, it runs with false whatever
        // onlyCombatantTypes says.
        if (showEmptyTypes && !onlyCombatantTypes)
        {
            var all = new List<int>();
            foreach (AbilityType type in Halvex.AbilityTypes?.data ?? [])
            {
                // Each type adds to the shared list itself, given the parent to list below.
                type.AddTypeToList(parentType, all);
            }
            return all;
        }
        return owner.Abilities.GetTypes(UseableIn.Battle, addTemporaryAbilities, parentType, showEmptyTypes);
    }
}
