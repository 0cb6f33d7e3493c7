/*
 * Merge sorts the learned, equipment, temporary and group shortcuts of one combatant into four
 * lists by where they can be used. The other methods read the result: the start effect, effect
 * check, attack, defence, equipment part and bonus methods walk only the passive list and pass the
 * owner or a caller's collector to each entry. Their answers are therefore as current as the last
 * Merge, which must run again after a source list changes.
 */
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's abilities merged by where they can be used (field and battle, field, battle, passive), and what
/// the passive ones do to it: start effects, effect blocks, attack and defence effects, equipment parts, bonuses.
/// </summary>
internal sealed class CombatantAbilityLists
{
    private readonly Combatant owner;
    private readonly List<AbilityShortcut> passive = [];
    private readonly List<AbilityShortcut> both = [];
    private readonly List<AbilityShortcut> fieldOnly = [];
    private readonly List<AbilityShortcut> battleOnly = [];
    // Scratch of the merge, reused so that it allocates nothing in steady state.
    private readonly Dictionary<int, int> recorded = [];

    public CombatantAbilityLists(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>
    /// Hands out the live list, as the next three properties and Of do: Merge clears and refills
    /// the same instance, so a caller that needs a lasting result must copy it, and a merge during
    /// a foreach over it makes the loop throw.
    /// </summary>
    public List<AbilityShortcut> Both => both;

    public List<AbilityShortcut> Field => fieldOnly;

    public List<AbilityShortcut> Battle => battleOnly;

    public List<AbilityShortcut> Passive => passive;

    public bool Any => both.Count > 0 || passive.Count > 0;

    /// <summary>
    /// Null stands for a value outside the four cases, while a known use without abilities gives an
    /// empty list.
    /// </summary>
    public List<AbilityShortcut>? Of(UseableIn useIn) => useIn switch
    {
        UseableIn.Field => fieldOnly,
        UseableIn.Battle => battleOnly,
        UseableIn.Both => both,
        UseableIn.None => passive,
        _ => null,
    };

    /// <summary>Rebuilds the four lists from the learned, equipment, temporary and group abilities.</summary>
    public void Merge(List<AbilityShortcut> learned, List<EquipAbilityShortcut> equip, List<AbilityShortcut> temporary, List<AbilityShortcut>? group)
    {
        Merge(both, UseableIn.Both, learned, equip, temporary, group);
        Merge(fieldOnly, UseableIn.Field, learned, equip, temporary, group);
        Merge(battleOnly, UseableIn.Battle, learned, equip, temporary, group);
        Merge(passive, UseableIn.None, learned, equip, temporary, group);
    }

    public void SetStartEffects()
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.SetStartEffects(owner);
        }
    }

    /// <summary>
    /// Reaches only the entries passive now. Call it before Merge, since an entry the merge drops
    /// can no longer be found here to take its effects back.
    /// </summary>
    public void RemoveStartEffects()
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.RemoveStartEffects(owner);
        }
    }

    /// <summary>
    /// One veto is enough and ends the walk; entries without a passive level have no say, so an
    /// empty list allows the effect.
    /// </summary>
    public bool CanApplyEffect(int effectID)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level && !level.autoEffects.CanApplyEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanRemoveEffect(int effectID)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level && !level.autoEffects.CanRemoveEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public void UseAttackEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.autoEffects.UseAttackEffects(owner, target);
        }
    }

    public void UseDefenceEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.autoEffects.UseDefenceEffects(owner, target);
        }
    }

    public void GetEquipmentParts(bool[] flags, bool add)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level)
            {
                // The one flag picks both the source array and the value passed on: added parts go
                // with true, blocked parts with false.
                CombatantEquipment.Mark(flags, add ? level.addEquipmentPart : level.blockedEquipmentPart, add);
            }
        }
    }

    public void GetStatusChanges(StatusPreviewInformation sum)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.bonus.GetBonus(sum);
        }
    }

    // Learned entries come first and once; a higher equipment, temporary or group level takes the learned place.
    private void Merge(List<AbilityShortcut> list, UseableIn useIn, List<AbilityShortcut> learned, List<EquipAbilityShortcut> equip,
        List<AbilityShortcut> temporary, List<AbilityShortcut>? group)
    {
        list.Clear();
        // Maps an ability ID to its index in the list being built, so it must be emptied together
        // with that list.
        recorded.Clear();
        foreach (AbilityShortcut entry in learned)
        {
            if (entry.IsUseable(useIn))
            {
                // Count is read before the Add below, so it is the index the entry is about to
                // get.
                recorded.TryAdd(entry.ID, list.Count);
                list.Add(entry);
            }
        }
        foreach (EquipAbilityShortcut entry in equip)
        {
            // Not recorded: two equipment entries of an unlearned ID both stay in the list, and a
            // later group entry of that ID is added beside them.
            MergeEntry(list, useIn, entry, false);
        }
        foreach (AbilityShortcut entry in temporary)
        {
            MergeEntry(list, useIn, entry, false);
        }
        if (group != null)
        {
            foreach (AbilityShortcut entry in group)
            {
                // Recorded, so group entries that share an ID compete for one place.
                MergeEntry(list, useIn, entry, true);
            }
        }
    }

    /// <summary>
    /// With learned ID 7 at level 2, an equipment entry of level 3 takes its index; a temporary one
    /// of level 3 is then dropped, because an equal level does not replace.
    /// </summary>
    private void MergeEntry(List<AbilityShortcut> list, UseableIn useIn, AbilityShortcut entry, bool record)
    {
        if (!entry.IsUseable(useIn))
        {
            return;
        }
        if (recorded.TryGetValue(entry.ID, out int at))
        {
            if (list[at].Level < entry.Level)
            {
                // Replacing in place keeps the order and leaves every recorded index valid.
                list[at] = entry;
            }
            return;
        }
        if (record)
        {
            recorded.Add(entry.ID, list.Count);
        }
        list.Add(entry);
    }
}
