/*
 * Maps several selector enumerations onto HalvexDataType through one typed Convert overload per
 * enumeration. The overload taking a ref kind is the entry point for a boxed value: it tests the
 * runtime type, then hands the value to the matching typed overload. ConvertFromSimple stands
 * apart, translating between two selector enumerations. Nothing here holds state, so calls may
 * come in any order.
 */
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Maintenance;

/// <summary>Turns the values of the selector enumerations into the data kinds they select from.</summary>
public static class EnumConverter
{
    /// <summary>Sets the kind from a selector value; a missing value or an enumeration not listed leaves it.</summary>
    public static void Convert(ref HalvexDataType kind, object? value)
    {
        // Matching is on the exact boxed enumeration type, so a boxed int equal to a member's
        // number matches no case and kind keeps its earlier value, as it does for null. A listed
        // enumeration always overwrites kind, even with None: if kind is Weapon and value is an
        // ActionType without a mapping, kind becomes None.
        switch (value)
        {
            case ItemDropType drop:
                kind = Convert(drop);
                break;
            case ItemDropTypeSimple simple:
                kind = Convert(simple);
                break;
            case StatusNeeded needed:
                kind = Convert(needed);
                break;
            case ActionType action:
                kind = Convert(action);
                break;
            case EquipSet equip:
                kind = Convert(equip);
                break;
        }
    }

    /// <summary>
    /// Members without an arm give None instead of throwing, so a newly added drop type needs its
    /// own arm here to select any data.
    /// </summary>
    public static HalvexDataType Convert(ItemDropType type) => type switch
    {
        ItemDropType.Item => HalvexDataType.Item,
        ItemDropType.Weapon => HalvexDataType.Weapon,
        ItemDropType.Armor => HalvexDataType.Armor,
        ItemDropType.Currency => HalvexDataType.Currency,
        ItemDropType.AIBehaviour => HalvexDataType.AIBehaviour,
        ItemDropType.AIRuleset => HalvexDataType.AIRuleset,
        ItemDropType.CraftingRecipe => HalvexDataType.CraftingRecipe,
        _ => HalvexDataType.None,
    };

    public static HalvexDataType Convert(ItemDropTypeSimple type) => type switch
    {
        ItemDropTypeSimple.Item => HalvexDataType.Item,
        ItemDropTypeSimple.Weapon => HalvexDataType.Weapon,
        ItemDropTypeSimple.Armor => HalvexDataType.Armor,
        ItemDropTypeSimple.Currency => HalvexDataType.Currency,
        _ => HalvexDataType.None,
    };

    /// <summary>
    /// The fallback is Item, not None: ItemDropTypeSimple.Item has no arm and relies on it, and an
    /// unmapped value also becomes Item, whereas Convert gives None for the same value.
    /// </summary>
    public static ItemDropType ConvertFromSimple(ItemDropTypeSimple type) => type switch
    {
        ItemDropTypeSimple.Weapon => ItemDropType.Weapon,
        ItemDropTypeSimple.Armor => ItemDropType.Armor,
        ItemDropTypeSimple.Currency => ItemDropType.Currency,
        _ => ItemDropType.Item,
    };

    /// <summary>
    /// Several members can share one kind, so the result can't be turned back into its selector:
    /// WeaponItemType and ArmorItemType both give ItemType, and ResearchItem gives ResearchTree
    /// just as ResearchTree does.
    /// </summary>
    public static HalvexDataType Convert(StatusNeeded type) => type switch
    {
        StatusNeeded.StatusValue => HalvexDataType.StatusValue,
        StatusNeeded.StatusEffect => HalvexDataType.StatusEffect,
        StatusNeeded.AttackAttribute => HalvexDataType.AttackAttributes,
        StatusNeeded.DefenceAttribute => HalvexDataType.DefenceAttributes,
        StatusNeeded.Ability => HalvexDataType.Ability,
        StatusNeeded.Class => HalvexDataType.Class,
        StatusNeeded.Weapon => HalvexDataType.Weapon,
        StatusNeeded.Armor => HalvexDataType.Armor,
        StatusNeeded.Combatant => HalvexDataType.Combatant,
        StatusNeeded.StatusEffectType => HalvexDataType.StatusEffectType,
        StatusNeeded.WeaponItemType or StatusNeeded.ArmorItemType => HalvexDataType.ItemType,
        StatusNeeded.CombatantType => HalvexDataType.CombatantType,
        StatusNeeded.ResearchTree or StatusNeeded.ResearchItem => HalvexDataType.ResearchTree,
        StatusNeeded.AIType => HalvexDataType.AIType,
        StatusNeeded.AIBehaviour => HalvexDataType.AIBehaviour,
        StatusNeeded.AIRuleset => HalvexDataType.AIRuleset,
        _ => HalvexDataType.None,
    };

    /// <summary>
    /// Only abilities and items select data; other actions yield None.
    /// </summary>
    public static HalvexDataType Convert(ActionType type) => type switch
    {
        ActionType.Ability => HalvexDataType.Ability,
        ActionType.Item => HalvexDataType.Item,
        _ => HalvexDataType.None,
    };

    public static HalvexDataType Convert(EquipSet type) => type switch
    {
        EquipSet.Weapon => HalvexDataType.Weapon,
        EquipSet.Armor => HalvexDataType.Armor,
        _ => HalvexDataType.None,
    };
}
