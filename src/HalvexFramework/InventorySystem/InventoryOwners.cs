using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Who an inventory belongs to: a combatant, a group whose members share it, or neither (an item box or a
/// scratch inventory). It answers for the owners: their user, their space limit, what they wear, where content
/// is dropped among them.
/// </summary>
internal sealed class InventoryOwners
{
    private readonly Combatant? owner;
    private readonly Group? group;

    public InventoryOwners(Combatant? owner, Group? group)
    {
        this.owner = owner;
        this.group = group;
    }

    public bool Any => owner != null || group != null;

    /// <summary>The owner, else the group's leader; the user of notifications.</summary>
    public Combatant? User => owner ?? group?.Leader;

    /// <summary>Whether the owner's group, or the owning group, is the active player group.</summary>
    public bool IsPlayerOwned()
    {
        Group active = Halvex.Game.ActiveGroup;
        return (owner != null && owner.HasGroup && owner.Group == active) || group == active;
    }

    /// <summary>The owner, or every member of the group.</summary>
    public void ForEach(Action<Combatant> action)
    {
        if (owner != null)
        {
            action(owner);
        }
        else if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                action(member);
            }
        }
    }

    /// <summary>The group's first member in the scene; none for a combatant's own inventory.</summary>
    public Combatant? FirstInScene()
    {
        if (group == null)
        {
            return null;
        }
        foreach (Combatant member in group.GetGroup())
        {
            if (member.GameObject != null)
            {
                return member;
            }
        }
        return null;
    }

    /// <summary>The limit of the owner, or of the group: its leader's or the sum over its members.</summary>
    public float GetLimit(InventorySettings settings)
    {
        if (owner != null)
        {
            return owner.GetInventoryLimit();
        }
        if (settings.limitOnlyLeader)
        {
            return group!.Leader?.GetInventoryLimit() ?? 0;
        }
        float sum = 0;
        foreach (Combatant member in group!.GetGroup())
        {
            sum += member.GetInventoryLimit();
        }
        return sum;
    }

    /// <summary>Offers newly owned content to the automatic shortcut slots of the owner (or every member) and of its group.</summary>
    public void AutoAddShortcut(IShortcut shortcut)
    {
        if (owner != null)
        {
            owner.Shortcuts.AutoAdd(shortcut);
            if (owner.HasGroup)
            {
                owner.Group.Shortcuts.AutoAdd(owner, shortcut);
            }
        }
        else if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                member.Shortcuts.AutoAdd(shortcut);
                group.Shortcuts.AutoAdd(member, shortcut);
            }
        }
    }

    /// <summary>Whether the owner, or a member of the group, wears anything.</summary>
    public bool HasEquippedEquipment()
    {
        if (owner != null)
        {
            return owner.Equipment.HasEquipped();
        }
        if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                if (member.Equipment.HasEquipped())
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The part slots of the owner, or of all members together, that hold equipment of the set and ID.</summary>
    public int GetEquippedCount(EquipSet set, int id)
    {
        if (owner != null)
        {
            return owner.Equipment.GetEquippedCount(set, id);
        }
        int count = 0;
        if (group != null)
        {
            foreach (Combatant member in group.GetGroup())
            {
                count += member.Equipment.GetEquippedCount(set, id);
            }
        }
        return count;
    }

    /// <summary>Prints the console line for the owner, or for the group's members.</summary>
    public void Print(ConsoleTextInventory text, IContentSimple content, int quantity)
    {
        if (owner != null)
        {
            text.Print(owner, content, quantity);
        }
        else if (group?.GetGroup() is { } owners)
        {
            text.Print(owners, content, quantity);
        }
    }

    /// <summary>Puts the copy into the scene at the combatant's object, turned like it when the settings say so.</summary>
    public static void DropAt(Combatant at, IShortcut copy)
    {
        Engine.Objects.Transform transform = at.GameObject!.transform;
        Vector3 rotation = Halvex.InventorySettings is { dropUseRotation: true } ? transform.eulerAngles : Vector3.zero;
        Halvex.Game.Scene.Drop(copy, transform.position, rotation);
    }
}
