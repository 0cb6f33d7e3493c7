/*
 * Lets a battle menu entry stand for one type and, when accepted, replaces the displayed list with
 * the next level down. The settings of the parent menu item decide whether the type is one of
 * abilities, items or AI content. For abilities and items, accepting builds either further buttons
 * of this class, for the direct child types, or the shortcuts of the type itself, and both go
 * through Show. Child buttons receive the same parent, so the same settings steer the deeper
 * levels, while isSubMenu marks them as nested. AI content is handed to its own settings object
 * instead.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>A type button of the battle menu: it lists the sub types of its type, or the abilities, items or AI content of it.</summary>
public class TypeBMItem : BMItem
{
    private readonly IContentSimple? typeContent;
    private readonly int typeID;
    /// <summary>
    /// Its settings are matched by class in ActiveCheck and Accepted, which choose the branch from
    /// them.
    /// </summary>
    private readonly BattleMenuItem parent;
    private readonly bool isSubMenu;

    /// <summary>
    /// Decides with the menu's subMenu option whether accepting goes a level deeper; ShowTypes
    /// fills it in for nested buttons, other creators must set it themselves.
    /// </summary>
    public bool hasSubTypes;
    /// <summary>
    /// Read only in the AI content branch, which passes it on; ability and item buttons ignore it.
    /// </summary>
    public int slotIndex;

    public TypeBMItem(IContentSimple? typeContent, ChoiceContent? content, int typeID, BattleMenuItem parent, bool isSubMenu)
        : base(content)
    {
        this.typeContent = typeContent;
        this.typeID = typeID;
        this.parent = parent;
        this.isSubMenu = isSubMenu;
    }

    public int TypeID => typeID;

    public override void CreateDrag(Combatant owner)
    {
        // Data that is already set is kept, so a repeated call does not wrap the content again.
        if (content != null && typeContent != null && content.Data == null && Halvex.BattleSettings is { bmTooltip: true })
        {
            content.isTooltip = true;
            content.Data = new TooltipHUDWrapper(typeContent);
        }
    }

    public override bool ActiveCheck(Combatant owner)
    {
        Status.CombatantEffects effects = owner.Status.Effects;
        return parent.settings switch
        {
            AbilityBattleMenuItem ability => SetActive(!effects.BlockAbilities && !effects.IsAbilityTypeBlocked(typeID)
                && owner.Abilities.HasType(typeID, UseableIn.Battle, ability.addTemporaryAbilities)),
            ItemBattleMenuItem => SetActive(!effects.BlockItems && !effects.IsItemTypeBlocked(typeID)
                && owner.Inventory.Items.HasUseableItemsByType(typeID, UseableIn.Battle, true)),
            _ => false,
        };
    }

    public override bool Accepted(Combatant owner)
    {
        // Without a menu nothing can be shown, so the choice is reported as not accepted.
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        switch (parent.settings)
        {
            case AbilityBattleMenuItem ability:
                if (OpensSubTypes(ability.subMenu))
                {
                    // Set before the list is shown, so the menu already holds the new parent type
                    // when Show runs.
                    menu.CurrentParentType = typeID;
                    ShowTypes(menu, AbilityTypes(owner, ability), ability.typeSorter, HalvexDataType.AbilityType, BattleMenuMode.AbilityType);
                }
                else
                {
                    List<AbilityShortcut> abilities = owner.Abilities.GetByType(typeID, UseableIn.Battle, ability.addTemporaryAbilities, true);
                    // The sorter takes the list by reference and may replace it, so building the
                    // buttons must come after this call.
                    ability.contentSorter.Sort(ref abilities);
                    var list = new List<BMItem>();
                    foreach (AbilityShortcut entry in abilities)
                    {
                        // The pattern also fails for a missing Setting, so such an entry is left
                        // out like a hidden one.
                        if (entry.Setting is { hidden: false })
                        {
                            list.Add(new AbilityBMItem(entry, menu.Settings.contentLayout.GetChoiceContent(entry, owner)));
                        }
                    }
                    Show(menu, list, BattleMenuMode.Ability);
                }
                // Reached for an empty list too: the choice counts as accepted once a list was
                // shown, even if it holds no abilities.
                return true;
            case ItemBattleMenuItem item:
                if (OpensSubTypes(item.subMenu))
                {
                    menu.CurrentParentType = typeID;
                    ShowTypes(menu, ItemTypes(owner, item), item.typeSorter, HalvexDataType.ItemType, BattleMenuMode.ItemType);
                }
                else
                {
                    List<IShortcut> items = owner.Inventory.Items.GetUseableItemsByType(typeID, UseableIn.Battle, true);
                    item.contentSorter.Sort(ref items);
                    var list = new List<BMItem>();
                    foreach (IShortcut entry in items)
                    {
                        // Shortcuts of another class than ItemShortcut are dropped here, as are
                        // those with a hidden or missing setting.
                        if (entry is ItemShortcut { Setting.hidden: false } shortcut)
                        {
                            list.Add(new ItemBMItem(shortcut, menu.Settings.contentLayout.GetChoiceContent(shortcut, owner)));
                        }
                    }
                    Show(menu, list, BattleMenuMode.Item);
                }
                return true;
            case AIContentBattleMenuItem ai:
                // A type with sub types lists those owned below it; a type without lists its content and the unequip entry.
                if (hasSubTypes)
                {
                    menu.CurrentParentType = typeID;
                    ai.ShowTypes(owner, menu, parent, slotIndex, typeID, true);
                }
                else
                {
                    ai.ShowContent(owner, menu, slotIndex, typeID);
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The menu option forces a type list only on the first level. With subMenu true and
    /// hasSubTypes false, a first-level button opens the type list, but a nested one goes straight
    /// to its content; otherwise a type without children would lead to a list with no types.
    /// </summary>
    private bool OpensSubTypes(bool subMenu) => isSubMenu ? hasSubTypes : subMenu || hasSubTypes;

    private List<int> AbilityTypes(Combatant owner, AbilityBattleMenuItem ability)
    {
        // Walking the project's types ignores what the owner has, so it is used only when empty
        // types are wanted and the list is not limited to the combatant's own.
        if (ability.showEmptyTypes && !ability.onlyCombatantTypes)
        {
            var all = new List<int>();
            AbilityType[] types = Halvex.AbilityTypes?.data ?? [];
            for (int i = 0; i < types.Length; i++)
            {
                types[i].AddTypeToList(typeID, all);
            }
            return all;
        }
        return owner.Abilities.GetTypes(UseableIn.Battle, ability.addTemporaryAbilities, typeID, ability.showEmptyTypes);
    }

    private List<int> ItemTypes(Combatant owner, ItemBattleMenuItem item)
    {
        if (item.showEmptyTypes)
        {
            var all = new List<int>();
            ItemType[] types = Halvex.ItemTypes?.data ?? [];
            for (int i = 0; i < types.Length; i++)
            {
                types[i].AddTypeToList(typeID, all);
            }
            return all;
        }
        return owner.Inventory.Items.GetUseableItemTypes(UseableIn.Battle, typeID);
    }

    private void ShowTypes(ActiveBattleMenu menu, List<int> types, Utilities.TypeSorter sorter, HalvexDataType dataType, BattleMenuMode mode)
    {
        // Sorting comes before the buttons are made, because they are added in the order of the
        // ids.
        sorter.Sort(ref types, dataType);
        var list = new List<BMItem>();
        foreach (int id in types)
        {
            (IContentSimple? type, int parentType, bool subTypes) = TypeInfo(dataType, id);
            // Only direct children of this type pass; ids of deeper descendants or of unknown
            // types are skipped. If this is type 2, an id whose parent is 5 gets no button here.
            if (type == null || parentType != typeID)
            {
                continue;
            }
            list.Add(new TypeBMItem(type, menu.Settings.contentLayout.GetChoiceContent(type), id, parent, true) { hasSubTypes = subTypes });
        }
        Show(menu, list, mode);
    }

    private static (IContentSimple? Type, int ParentType, bool HasSubTypes) TypeInfo(HalvexDataType dataType, int id)
    {
        // Any data type other than AbilityType is looked up as an item type, so a further kind
        // needs its own branch.
        if (dataType == HalvexDataType.AbilityType)
        {
            return Halvex.AbilityTypes?.Get(id) is { } ability ? (ability, ability.ParentType, ability.HasSubTypes()) : (null, -1, false);
        }
        return Halvex.ItemTypes?.Get(id) is { } item ? (item, item.ParentType, item.HasSubTypes()) : (null, -1, false);
    }

    private static void Show(ActiveBattleMenu menu, List<BMItem> list, BattleMenuMode mode)
    {
        // The back entry must join the list before the menu receives it.
        menu.Settings.AddBack(list);
        menu.Show(list, 0, mode);
    }
}
