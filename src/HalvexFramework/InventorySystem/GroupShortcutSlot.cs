using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>A filled slot of a group list: the content and the member who owns and uses it.</summary>
public class GroupShortcutSlot : ISaveData
{
    private Combatant? owner;
    private IShortcut? shortcut;
    private int tmpIndex = -1;

    public GroupShortcutSlot()
    {
    }

    public GroupShortcutSlot(Combatant? owner, IShortcut? shortcut)
    {
        this.owner = owner;
        this.shortcut = shortcut;
    }

    /// <summary>A saved slot; a member index outside the members goes to the first member.</summary>
    public GroupShortcutSlot(Group group, DataObject data)
    {
        LoadGame(data);
        List<Combatant> members = group.GetGroup();
        if (members.Count > 0)
        {
            owner = tmpIndex >= 0 && tmpIndex < members.Count ? members[tmpIndex] : members[0];
        }
        if (owner != null && shortcut is AbilityLinkShortcut link)
        {
            link.UpdateAbility(owner);
        }
    }

    public Combatant? Owner => owner;

    /// <summary>The owner's member index as read from the save data; -1 when none was saved.</summary>
    public int TmpIndex => tmpIndex;

    /// <summary>The content, renewed to what the owner holds now.</summary>
    public IShortcut? Shortcut
    {
        get
        {
            RenewShortcut();
            return shortcut;
        }
    }

    /// <summary>Swaps the content for the owner's own object; with unavailable content kept, a gone content stays.</summary>
    public void RenewShortcut()
    {
        if (owner == null || shortcut == null)
        {
            return;
        }
        if (shortcut is AbilityLinkShortcut link)
        {
            link.UpdateAbility(owner);
            return;
        }
        if (!Find(owner, shortcut, out IShortcut? found))
        {
            return;
        }
        if (found != null || !(Halvex.ShortcutSettings?.keepUnavailableShortcuts ?? true))
        {
            shortcut = found;
        }
    }

    // False for content that is never renewed. The inventory is asked only for its own kinds: a group makes its
    // inventory on first use.
    private static bool Find(Combatant owner, IShortcut shortcut, out IShortcut? found)
    {
        switch (shortcut)
        {
            case AbilityShortcut ability:
                found = owner.Abilities.Get(ability);
                return true;
            case ItemShortcut item:
                Inventory inventory = owner.Inventory;
                found = inventory.Items.Contains(item) ? item : inventory.GetItem(item.ID);
                return true;
            case EquipShortcut equip:
                Inventory held = owner.Inventory;
                SubInventory? part = equip.IsType(EquipSet.Weapon) ? held.Weapons : equip.IsType(EquipSet.Armor) ? held.Armors : null;
                found = part != null && part.Contains(equip) ? equip : held.GetEquipment(equip);
                return true;
            case MoneyShortcut money:
                found = owner.Inventory.GetMoneyShortcut(money.ID);
                return true;
            default:
                found = null;
                return false;
        }
    }

    /// <summary>Whether the owner still has the content (no renewal first).</summary>
    public bool CheckShortcut() => owner != null && CombatantShortcutList.IsAvailable(owner, shortcut);

    /// <summary>The owner's index among its own group's members.</summary>
    public DataObject SaveGame() => SaveGame(owner != null && owner.HasGroup ? owner.Group : null);

    /// <summary>The owner's index among the group's members; -1 when it is none of them.</summary>
    public DataObject SaveGame(Group? group)
    {
        var data = new DataObject();
        data.Set("combatant", owner != null && group != null ? group.GetGroup().IndexOf(owner) : -1);
        if (shortcut != null)
        {
            data.Set("shortcut", shortcut.SaveGame());
        }
        return data;
    }

    /// <summary>Reads the member index and the content; the owner is found by the loading constructor.</summary>
    public void LoadGame(DataObject? data)
    {
        tmpIndex = -1;
        shortcut = null;
        if (data == null)
        {
            return;
        }
        data.Get("combatant", ref tmpIndex);
        shortcut = ShortcutHelper.Load(data.GetFile("shortcut"));
    }
}
