using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

public partial class Group
{
    // Saving and loading.

    /// <summary>
    /// The group's save data. Battle, locked, hidden and visual-sorting entries are stored as member positions;
    /// an entry that is no member (an inactive one still in the visual sorting) is stored as -1.
    /// </summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("factionID", factionID);
        data.Set("battleLeaderIndex", battleLeaderIndex);
        if (inventory != null && Halvex.InventorySettings is { } settings && settings.IsGroup())
        {
            data.Set("inventory", inventory.SaveGame());
        }
        data.Set("members", SaveAll(members));
        data.Set("inactiveMembers", SaveAll(inactiveMembers));
        data.Set("battleMembers", Positions(battleMembers));
        data.Set("lockedBattleMembers", Positions(lockedBattleMembers));
        data.Set("hiddenMembers", Positions(hiddenMembers));
        if (visualSorting != null)
        {
            data.Set("visualSorting", Positions(visualSorting));
        }
        data.Set("abilities", abilities.SaveGame());
        data.Set("shortcuts", shortcuts.SaveGame());
        if (HasLoot)
        {
            List<DataObject?> saved = [];
            foreach (IShortcut entry in loot!)
            {
                if (entry is ISaveData saveable)
                {
                    saved.Add(saveable.SaveGame());
                }
            }
            data.Set("loot", saved.ToArray());
        }
        return data;
    }

    /// <summary>The whole group from its save data: the first phase, then the members. Groups that refer to each other load with the two phases apart.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        LoadGroupData(data);
        LoadMembers(data, false);
    }

    /// <summary>
    /// The second phase of loading: members and inactive members are made from their data for this group, then
    /// the battle, locked, hidden and visual-sorting positions, the group abilities and the shortcut lists are
    /// read. Positions outside the members and repeated ones are skipped.
    /// </summary>
    public void LoadMembers(DataObject? data, bool loadPositions)
    {
        if (data == null)
        {
            return;
        }
        foreach (DataObject? entry in data.GetFileArray("members") ?? [])
        {
            if (entry != null)
            {
                members.Add(new Combatant(entry, loadPositions, this));
            }
        }
        foreach (DataObject? entry in data.GetFileArray("inactiveMembers") ?? [])
        {
            if (entry != null)
            {
                inactiveMembers.Add(new Combatant(entry, loadPositions, this));
            }
        }
        LoadPositions(data, "battleMembers", battleMembers);
        LoadPositions(data, "lockedBattleMembers", lockedBattleMembers);
        LoadPositions(data, "hiddenMembers", hiddenMembers);
        if (data.Get("visualSorting", out int[] sorting) && sorting.Length > 0)
        {
            visualSorting = [];
            LoadPositions(sorting, visualSorting);
        }
        abilities.LoadGame(data.GetFile("abilities"));
        foreach (Combatant member in members)
        {
            member.Status.MarkResetStatus();
        }
        foreach (Combatant member in inactiveMembers)
        {
            member.Status.MarkResetStatus();
        }
        if (Halvex.InventorySettings is { } settings && settings.IsGroup() && data.GetFile("inventory") is { } savedInventory)
        {
            inventory = CreateInventory();
            inventory.LoadGame(savedInventory);
            inventory.CheckSpace(0, false);
        }
        if (data.ContainsArray<DataObject>("shortcutList"))
        {
            shortcuts = new GroupShortcuts(this);
            shortcuts.LoadGame(data);
        }
        else if (data.GetFile("shortcuts") is { } saved)
        {
            shortcuts = new GroupShortcuts(this);
            shortcuts.LoadGame(saved);
        }
    }

    /// <summary>
    /// What the group abilities listen to: the battle leader the next read of <see cref="BattleLeader"/> gives,
    /// found without moving the battle leader's position.
    /// </summary>
    internal Combatant? PeekBattleLeader()
    {
        if (ValidBattleIndex(battleLeaderIndex))
        {
            return battleMembers[battleLeaderIndex];
        }
        int found = FirstAliveInBattle();
        return found >= 0 ? battleMembers[found] : FieldLeader;
    }

    // Loot that no known kind of content can be made from is dropped.
    private void LoadGroupData(DataObject data)
    {
        data.Get("factionID", ref factionID);
        CombatantHandler.MarkSidesChanged();
        data.Get("battleLeaderIndex", ref battleLeaderIndex);
        if (data.GetFileArray("loot") is { } saved)
        {
            loot = [];
            foreach (DataObject? entry in saved)
            {
                if (ShortcutHelper.Load(entry) is { } shortcut)
                {
                    loot.Add(shortcut);
                }
            }
        }
    }

    /// <summary>The group's abilities; a derived group may bring its own.</summary>
    protected virtual GroupAbilities CreateAbilities() => new(this);

    protected virtual HalvexFramework.InventorySystem.Inventory CreateInventory() => new(this);

    private static int PlayerMaxBattleGroupSize => Halvex.Battle?.PlayerMaxBattleGroupSize ?? Halvex.GameSettings?.maxBattleGroup ?? 3;

    private static bool SpawnsGroup => Halvex.GameSettings?.spawnGroup ?? false;

    private bool ValidBattleIndex(int index) => index >= 0 && index < battleMembers.Count;

    private int FirstAliveInBattle()
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            if (!battleMembers[i].Status.IsDead && battleMembers[i].Battle.InBattle)
            {
                return i;
            }
        }
        return -1;
    }
}
