/*
 * Tells a battle camera look whether to ignore an action. IsBlocked finds the action's kind and
 * answers with that kind's switch; abilities and items can also be blocked singly through ID and
 * type lists, where ListsItemType resolves item types along their tree.
 */
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>Which battle actions a battle camera look passes over, by kind, ability type or ID, item type or ID.</summary>
public class LookAtActionBlock : BaseData
{
    public bool blockBaseAttack;
    public bool blockCounterAttack;
    public bool blockDefend;
    public bool blockEscape;
    public bool blockDeath;
    public bool blockNone;
    public bool blockChangeMember;
    public bool blockJoin;
    public bool blockGridMove;
    public bool blockAbilities;
    public LimitAbility blockAbilityUse = new();
    public bool blockItems;

    /// <summary>Item type IDs under <c>abilityType</c>, item IDs under <c>ability</c>.</summary>
    public LimitAbility blockItemUse = new();

    /// <summary>An action counts as the first kind it is, in this order.</summary>
    public bool IsBlocked(BaseAction? action)
    {
        // No action means nothing to pass over, so the look is allowed.
        if (action == null)
        {
            return false;
        }
        if (action.IsType(ActionType.Attack))
        {
            return blockBaseAttack;
        }
        if (action.IsType(ActionType.CounterAttack))
        {
            return blockCounterAttack;
        }
        if (action.IsType(ActionType.Ability))
        {
            // The general switch blocks every ability; otherwise the list decides by ID and type,
            // and an action whose shortcut is no AbilityShortcut is let through.
            return blockAbilities || (action.Shortcut is AbilityShortcut ability && blockAbilityUse.Contains(ability.ID, ability.TypeID));
        }
        if (action.IsType(ActionType.Item))
        {
            return blockItems || (action.Shortcut is ItemShortcut item && (Array.IndexOf(blockItemUse.ability, item.ID) >= 0 || ListsItemType(item.TypeID)));
        }
        if (action.IsType(ActionType.Death))
        {
            return blockDeath;
        }
        if (action.IsType(ActionType.None))
        {
            return blockNone;
        }
        if (action.IsType(ActionType.GridMove))
        {
            return blockGridMove;
        }
        if (action.IsType(ActionType.Defend))
        {
            return blockDefend;
        }
        if (action.IsType(ActionType.Escape))
        {
            return blockEscape;
        }
        if (action.IsType(ActionType.ChangeMember))
        {
            return blockChangeMember;
        }
        // Reached last, so an action of none of the kinds tested is not blocked.
        return action.IsType(ActionType.Join) && blockJoin;
    }

    // A listed parent type covers its sub-types on the item type tree.
    private bool ListsItemType(int typeID)
    {
        int[] listed = blockItemUse.abilityType;
        if (listed.Length == 0)
        {
            return false;
        }
        // Without a type tree, or with an ID outside it, there are no parents to follow and only
        // an exact match counts.
        if (Halvex.ItemTypes is not { } types || typeID < 0 || typeID >= types.Count || types.Get(typeID) is not { } type)
        {
            return Array.IndexOf(listed, typeID) >= 0;
        }
        // If type 5 has the path 2, 5 and only 2 is listed, the walk finds 2 and the item is
        // blocked.
        foreach (int id in type.GetTypePath())
        {
            if (Array.IndexOf(listed, id) >= 0)
            {
                return true;
            }
        }
        return false;
    }
}
