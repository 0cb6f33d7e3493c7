using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// The abilities a whole group has learned: every member uses them as its own. Automatic level-ups of a group
/// ability follow the experience of the group's battle leader, so the entries stay hooked to whoever that is.
/// </summary>
public class GroupAbilities : ISaveData
{
    private readonly Group? owner;
    private readonly List<AbilityShortcut> learned = [];
    private readonly List<int> addedAbilities = [];
    private Combatant? hooked;

    public GroupAbilities()
    {
    }

    public GroupAbilities(Group owner)
    {
        this.owner = owner;
    }

    /// <summary>An ability was learned or forgotten.</summary>
    public event GroupChanged? Changed;

    public Group? Owner => owner;

    /// <summary>The combatant the entries listen to for their automatic level-ups.</summary>
    public Combatant? HookedLeader => hooked;

    /// <summary>An entry of the ability at the level or higher.</summary>
    public bool HasLearned(int id, int lvl)
    {
        AbilityShortcut? entry = GetLearned(id);
        return entry != null && entry.Level >= lvl;
    }

    public AbilityShortcut? GetLearned(int id)
    {
        foreach (AbilityShortcut entry in learned)
        {
            if (entry.ID == id)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>A new list of the learned entries themselves.</summary>
    public List<AbilityShortcut> GetAbilities() => [.. learned];

    /// <summary>Learns the ability at the level, or raises a lower entry to it; false when it is known at that level.</summary>
    public bool Learn(int id, int lvl, bool showNotification, bool showConsole)
    {
        if (HasLearned(id, lvl))
        {
            return false;
        }
        return Add(id, lvl, CreateShortcut(id, lvl), showNotification, showConsole);
    }

    /// <summary>Learns a copy of the shortcut, or raises a lower entry to its level.</summary>
    public bool Learn(AbilityShortcut ability, bool showNotification, bool showConsole)
    {
        if (HasLearned(ability.ID, ability.Level))
        {
            return false;
        }
        return Add(ability.ID, ability.Level, GetLearned(ability.ID) == null ? ability.GetCopy() : null, showNotification, showConsole);
    }

    /// <summary>Removes the ability; its ID still counts as learned once for the new marks.</summary>
    public bool Forget(int id, bool showNotification, bool showConsole)
    {
        AbilityShortcut? entry = GetLearned(id);
        if (entry == null)
        {
            return false;
        }
        learned.Remove(entry);
        entry.UnregisterStatusChanges(hooked);
        if (showNotification)
        {
            Ability.GetGroupNotification(entry.Setting, false)?.Show(owner?.Leader, entry);
        }
        if (showConsole && owner != null && Halvex.ConsoleSettings is { displayForgetting: true } console)
        {
            (entry.Setting is { ownConsoleGroupForgetting: true } setting ? setting.consoleGroupForgetting : console.forgetGroupAbility)
                ?.PrintForgetRange(owner.GetBattle(), entry);
        }
        FireChanged();
        // A forgotten passive's effects would have no holder left to take them off; the members' lists have let
        // go of it on the change, so nothing they hold still keeps the effects on.
        if (entry.GetPassive() is { } passive)
        {
            RemoveEffects(passive, entry);
        }
        return true;
    }

    /// <summary>Moves every entry's hook from the old battle leader to the new one.</summary>
    public void LeaderChanged(Combatant? oldLeader, Combatant? newLeader)
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.UnregisterStatusChanges(oldLeader);
            entry.RegisterStatusChanges(newLeader);
        }
        hooked = newLeader;
    }

    /// <summary>Follows the group's battle leader when it is another than the one the entries listen to.</summary>
    public void FollowLeader(Combatant? leader)
    {
        if (leader != hooked)
        {
            LeaderChanged(hooked, leader);
        }
    }

    /// <summary>Queues the shortcut for the automatic placement in every member's slots and in the group's lists.</summary>
    public void AutoAddShortcut(AbilityShortcut ability)
    {
        if (owner == null)
        {
            return;
        }
        foreach (Combatant member in owner.GetGroup().ToArray())
        {
            member.Shortcuts.AutoAdd(ability);
            owner.Shortcuts.AutoAdd(member, ability);
        }
    }

    /// <summary>A first learning of the ID marks by the first-add rule, a later one by the each-add rule.</summary>
    public void CheckAddNew(AbilityShortcut ability) => AbilityAddMarks.Check(addedAbilities, ability);

    public void FireChanged()
    {
        if (owner != null)
        {
            Changed?.Invoke(owner);
        }
    }

    /// <summary>"learned" always, "addedAbilities" when an ID was ever learned.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        var entries = new DataObject?[learned.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = learned[i].SaveGame();
        }
        data.Set("learned", entries);
        if (addedAbilities.Count > 0)
        {
            data.Set("addedAbilities", addedAbilities.ToArray());
        }
        return data;
    }

    /// <summary>Replaces the learned entries; saved IDs the abilities list no longer has are dropped.</summary>
    public void LoadGame(DataObject? data)
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.UnregisterStatusChanges(hooked);
        }
        learned.Clear();
        if (data == null)
        {
            return;
        }
        if (data.Get("addedAbilities", out int[] added))
        {
            addedAbilities.AddRange(added);
        }
        Combatant? leader = Leader();
        int count = Halvex.Abilities?.Count ?? 0;
        foreach (DataObject? saved in data.GetFileArray("learned") ?? [])
        {
            if (saved == null)
            {
                continue;
            }
            AbilityShortcut entry = CreateShortcut(0, 1);
            entry.LoadGame(saved);
            if (entry.ID >= 0 && entry.ID < count)
            {
                learned.Add(entry);
                entry.RegisterStatusChanges(leader);
            }
        }
    }

    /// <summary>A new group ability shortcut of the ability at the level.</summary>
    protected virtual AbilityShortcut CreateShortcut(int id, int lvl) => new(id, lvl, AbilityActionType.Ability);

    // A raised entry keeps its identity and is what the notification, the console and the slots receive: the
    // shortcut made for the raise is never stored, so slots given it would hold an ability the group does not know.
    private bool Add(int id, int lvl, AbilityShortcut? made, bool showNotification, bool showConsole)
    {
        Combatant? leader = Leader();
        AbilityShortcut? entry = GetLearned(id);
        if (entry == null)
        {
            entry = made!;
            learned.Add(entry);
            CheckAddNew(entry);
            entry.RegisterStatusChanges(leader);
        }
        else
        {
            PassiveAbility? old = entry.GetPassive();
            entry.Level = lvl;
            entry.SetUseLevel(lvl);
            MarkNewContent.Ability?.MarkEachChange(entry);
            if (old != null)
            {
                RemoveEffects(old, entry);
            }
        }
        if (showNotification)
        {
            Ability.GetGroupNotification(entry.Setting, true)?.Show(owner?.Leader, entry);
        }
        if (showConsole && owner != null && Halvex.ConsoleSettings is { displayLearning: true } console)
        {
            (entry.Setting is { ownConsoleGroupLearning: true } setting ? setting.consoleGroupLearning : console.learnGroupAbility)
                ?.PrintLearnRange(owner.GetBattle(), entry);
        }
        FireChanged();
        AutoAddShortcut(entry);
        return true;
    }

    // The members' lists put the new level's effects on when they are built again on the change.
    private void RemoveEffects(PassiveAbility old, AbilityShortcut entry)
    {
        if (owner == null)
        {
            return;
        }
        List<Combatant> members = owner.GetGroup();
        for (int i = 0; i < members.Count; i++)
        {
            old.autoEffects.RemoveEffects(members[i], entry);
        }
    }

    // The entries listen to the battle leader the group has now.
    private Combatant? Leader()
    {
        FollowLeader(owner?.PeekBattleLeader());
        return hooked;
    }
}
