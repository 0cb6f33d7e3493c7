using HalvexFramework.Abilities;
using HalvexFramework.Animations;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// What a combatant wears: one slot per equipment part, which parts are available, equipping and unequipping
/// with linked and blocked parts, locks, viewers, previews, the worn pieces' bonuses, effects, attacks and
/// animation sets, and the "equipment" save sub-tree.
/// </summary>
public class CombatantEquipment : IAutoEffectHolder, ISaveData
{
    private readonly Combatant owner;
    private readonly EquipPartSlot[] equipment;
    private List<int> addedParts = [];
    private List<int> blockedParts = [];
    private List<int> blockedViewers = [];
    private bool equipping;

    // Kept for the availability and viewer checks, which run at every status reset and must not allocate.
    private readonly bool[] partFlags;
    private readonly List<int> viewerWork = [];

    public CombatantEquipment(Combatant owner)
    {
        this.owner = owner;
        int count = Halvex.EquipmentParts?.Count ?? 0;
        equipment = new EquipPartSlot[count];
        for (int i = 0; i < count; i++)
        {
            equipment[i] = new EquipPartSlot();
        }
        partFlags = new bool[count];
    }

    public Combatant Owner => owner;

    /// <summary>What the combatant wears changed.</summary>
    public event CombatantChanged? Changed;

    /// <summary>The slot of the part.</summary>
    public EquipPartSlot this[int partID] => equipment[partID];

    /// <summary>The number of part slots.</summary>
    public int Count => equipment.Length;

    /// <summary>The available equipment in force: the definition's own when it has it, else the current class's.</summary>
    public AvailableEquipment? Settings =>
        owner.Setting is { ownEquipment: true, equipment: { } own } ? own : owner.Class.Current?.equipment;

    /// <summary>Raises <see cref="Changed"/>, then the combatant's own change notification.</summary>
    public void FireChanged()
    {
        Changed?.Invoke(owner);
        owner.FireChanged();
    }

    private void RaiseChanged()
    {
        // An equip tells its change once, at its end: what it takes off on the way is part of that change.
        if (!equipping)
        {
            Changed?.Invoke(owner);
        }
    }

    private bool InSlots(int partID) => partID >= 0 && partID < equipment.Length;

    // Equipping.

    /// <summary>
    /// Puts the piece on the part (-1: the first fitting part, a free one first), taking off what occupies it into the
    /// unequip inventory, one unit from the inventory given; linked and blocked parts follow. With reset a status
    /// reset is marked whether or not it succeeds.
    /// </summary>
    public bool Equip(int partID, EquipShortcut? equip, Inventory? fromInventory, Inventory? unequipToInventory, bool reset)
    {
        bool done;
        equipping = true;
        try
        {
            done = DoEquip(partID, equip, fromInventory, unequipToInventory);
        }
        finally
        {
            equipping = false;
        }
        if (reset)
        {
            owner.Status.MarkResetStatus();
        }
        return done;
    }

    private bool DoEquip(int partID, EquipShortcut? equip, Inventory? fromInventory, Inventory? unequipToInventory)
    {
        if (equip == null || equip.Type == EquipSet.None || equip.Setting is not { } setting || !equip.CanEquip(owner)
            || !setting.CheckLockedParts(partID, owner))
        {
            return false;
        }
        if (partID == -1)
        {
            partID = ChoosePart(setting, true);
            if (partID == -1)
            {
                partID = ChoosePart(setting, false);
            }
            if (partID == -1)
            {
                return false;
            }
        }
        if (!CanTake(setting, partID))
        {
            return false;
        }
        Unequip(partID, unequipToInventory, false, true);
        fromInventory?.Remove(equip, 1, false, false);
        if (equip.Quantity != 1)
        {
            equip = (EquipShortcut)equip.GetCopy(1);
        }
        equipment[partID].Equipment = equip;
        equip.InitDurability(owner);
        if (setting.IsMulti())
        {
            for (int i = 0; i < equipment.Length; i++)
            {
                if (i != partID && Equipment.Flag(setting.equipPart, i))
                {
                    Unequip(i, unequipToInventory, false, true);
                    equipment[i].SetLinkedTo(partID);
                }
            }
        }
        for (int i = 0; i < equipment.Length; i++)
        {
            if (Equipment.Flag(setting.blockPart, i))
            {
                Unequip(i, unequipToInventory, false, true);
                equipment[i].SetBlockedBy(partID);
            }
        }
        equip.Equipped(owner);
        CheckViewerBlocks(false);
        equipping = false;
        FireChanged();
        owner.Abilities.ResetEquipmentAttacks();
        return true;
    }

    // The first marked part whose slot is available (and with free, empty); -1 for none.
    private int ChoosePart(Equipment setting, bool free)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (Equipment.Flag(setting.equipPart, i) && equipment[i].Available && (!free || IsFree(i)))
            {
                return i;
            }
        }
        return -1;
    }

    private bool IsFree(int partID) => !equipment[partID].Equipped && !equipment[partID].IsLinked && !equipment[partID].IsBlocked;

    private bool CanTake(Equipment setting, int partID) =>
        InSlots(partID) && Equipment.Flag(setting.equipPart, partID) && equipment[partID].Available && !IsPartLocked(partID);

    /// <summary>
    /// Takes off whatever occupies the part, found through its real part, into the inventory unless the piece is used
    /// up; a locked part, or without force a part that forbids unequipping, keeps it. With reset a status reset is
    /// marked either way.
    /// </summary>
    public void Unequip(int partID, Inventory? inventory, bool reset, bool force)
    {
        if (InSlots(partID))
        {
            int real = partID;
            equipment[partID].GetRealPartID(ref real);
            if (InSlots(real) && equipment[real].Equipment is { } piece)
            {
                TakeOff(real, piece, inventory, force);
            }
        }
        if (reset)
        {
            owner.Status.MarkResetStatus();
        }
    }

    public void Unequip(int partID, Inventory? inventory, bool reset) => Unequip(partID, inventory, reset, false);

    /// <summary>Takes off the first slot holding exactly this piece, with a status reset; nothing when none holds it.</summary>
    public void Unequip(EquipShortcut equip, Inventory? inventory)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment == equip)
            {
                Unequip(i, inventory, true, false);
                return;
            }
        }
    }

    /// <summary>Takes everything off into the inventory; only the last part marks the status reset.</summary>
    public void UnequipAll(Inventory? inventory)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            Unequip(i, inventory, i == equipment.Length - 1, false);
        }
    }

    /// <summary>Takes everything off into the combatant's inventory.</summary>
    public void UnequipAll() => UnequipAll(owner.Inventory);

    private void TakeOff(int real, EquipShortcut piece, Inventory? inventory, bool force)
    {
        if (piece.Setting is not { } setting)
        {
            equipment[real].Equipment = null;
            return;
        }
        if (!setting.CheckLockedParts(real, owner) || (!force && !setting.CheckAllowUnequip(real)))
        {
            return;
        }
        if (setting.IsMulti())
        {
            for (int i = 0; i < equipment.Length; i++)
            {
                if (Equipment.Flag(setting.equipPart, i))
                {
                    equipment[i].Equipment = null;
                }
            }
        }
        equipment[real].Equipment = null;
        for (int i = 0; i < equipment.Length; i++)
        {
            if (Equipment.Flag(setting.blockPart, i))
            {
                equipment[i].Equipment = null;
            }
        }
        piece.Unequipped(owner);
        if (inventory != null && !setting.oneTimeEquip)
        {
            inventory.Add(piece, showNotification: false, showConsole: false, markNewContent: false);
        }
        CheckViewerBlocks(false);
        RaiseChanged();
        owner.Abilities.ResetEquipmentAttacks();
    }

    // Locks.

    /// <summary>The lock of the slot at the part's real part; false outside the slots.</summary>
    public bool IsPartLocked(int partID)
    {
        if (!InSlots(partID))
        {
            return false;
        }
        int real = partID;
        equipment[partID].GetRealPartID(ref real);
        return InSlots(real) && equipment[real].Locked;
    }

    public void LockAll(bool lockParts)
    {
        foreach (EquipPartSlot slot in equipment)
        {
            slot.Locked = lockParts;
        }
    }

    /// <summary>Single: one flagged part is available; Multi: every flagged part is.</summary>
    public bool CanEquip(EquipType equipType, bool[] parts)
    {
        switch (equipType)
        {
            case EquipType.Single:
                for (int i = 0; i < parts.Length; i++)
                {
                    if (parts[i] && InSlots(i) && equipment[i].Available)
                    {
                        return true;
                    }
                }
                return false;
            case EquipType.Multi:
                for (int i = 0; i < parts.Length; i++)
                {
                    if (parts[i] && !(InSlots(i) && equipment[i].Available))
                    {
                        return false;
                    }
                }
                return true;
            default:
                return false;
        }
    }

    // Queries.

    /// <summary>Whether a piece of the set with the ID is worn at the level or higher, in the part or (with -1) in any available part.</summary>
    public virtual bool IsEquipped(EquipSet equipSet, int id, int level, int partID)
    {
        if (partID == -1)
        {
            for (int i = 0; i < equipment.Length; i++)
            {
                if (equipment[i].Available && Matches(equipment[i].Equipment, equipSet, id, level))
                {
                    return true;
                }
            }
            return false;
        }
        return InSlots(partID) && Matches(equipment[partID].Equipment, equipSet, id, level);
    }

    private static bool Matches(EquipShortcut? piece, EquipSet equipSet, int id, int level) =>
        piece != null && piece.IsType(equipSet) && piece.ID == id && piece.Level >= level;

    /// <summary>Whether a piece of the set of the item type is worn, in the part or (with -1) in any available part.</summary>
    public virtual bool IsTypeEquipped(EquipSet equipSet, int typeID, int partID)
    {
        if (partID == -1)
        {
            for (int i = 0; i < equipment.Length; i++)
            {
                if (equipment[i].Available && equipment[i].Equipment is { } piece && piece.IsType(equipSet) && piece.TypeID == typeID)
                {
                    return true;
                }
            }
            return false;
        }
        return InSlots(partID) && equipment[partID].Equipment is { } worn && worn.IsType(equipSet) && worn.TypeID == typeID;
    }

    /// <summary>Whether any slot holds a piece.</summary>
    public bool HasEquipped()
    {
        foreach (EquipPartSlot slot in equipment)
        {
            if (slot.Equipped)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The number of slots holding a piece of the set with the ID.</summary>
    public int GetEquippedCount(EquipSet equipSet, int id)
    {
        int count = 0;
        foreach (EquipPartSlot slot in equipment)
        {
            if (slot.Equipment is { } piece && piece.IsType(equipSet) && piece.ID == id)
            {
                count++;
            }
        }
        return count;
    }

    public List<int> GetAvailableParts()
    {
        var list = new List<int>();
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Available)
            {
                list.Add(i);
            }
        }
        return list;
    }

    // Availability.

    /// <summary>
    /// Recomputes which parts are available: the permissions' parts, plus those added at run time and by worn
    /// pieces, passive abilities and effects, less those blocked by the same. A part that stops being available
    /// has its piece taken off into the combatant's inventory. A change fires the change event and, with reset,
    /// marks a status reset.
    /// </summary>
    public virtual void CheckAvailableParts(bool reset)
    {
        bool[] flags = partFlags;
        Array.Clear(flags);
        if (Settings is { } settings)
        {
            for (int i = 0; i < flags.Length; i++)
            {
                flags[i] = settings.HasPart(i);
            }
        }
        Mark(flags, addedParts, true);
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Available && equipment[i].Equipment?.GetEquipmentLevel() is { } level)
            {
                Mark(flags, level.addEquipmentPart, true);
            }
        }
        owner.Abilities.GetEquipmentParts(flags, true);
        owner.Status.Effects.GetEquipmentParts(flags, true);
        Mark(flags, blockedParts, false);
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Available && equipment[i].Equipment?.GetEquipmentLevel() is { } level)
            {
                Mark(flags, level.blockedEquipmentPart, false);
            }
        }
        owner.Abilities.GetEquipmentParts(flags, false);
        owner.Status.Effects.GetEquipmentParts(flags, false);
        bool changed = false;
        for (int i = 0; i < equipment.Length; i++)
        {
            if (flags[i] != equipment[i].Available)
            {
                if (!flags[i])
                {
                    Unequip(i, owner.Inventory, false, false);
                }
                equipment[i].Available = flags[i];
                changed = true;
            }
        }
        if (changed)
        {
            FireChanged();
            if (reset)
            {
                owner.Status.MarkResetStatus();
            }
        }
    }

    /// <summary>Sets (or clears) the flag of every listed part inside the flags.</summary>
    public static void Mark(bool[] flags, IReadOnlyList<int> parts, bool value)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            int part = parts[i];
            if (part >= 0 && part < flags.Length)
            {
                flags[part] = value;
            }
        }
    }

    // Run-time part changes.

    public void AddEquipmentPart(int partID) => ChangeList(addedParts, partID, true, false);

    public void RemoveEquipmentPart(int partID) => ChangeList(addedParts, partID, false, false);

    public void AddBlockedEquipmentPart(int partID) => ChangeList(blockedParts, partID, true, false);

    public void RemoveBlockedEquipmentPart(int partID) => ChangeList(blockedParts, partID, false, false);

    public void AddBlockedViewer(int partID) => ChangeList(blockedViewers, partID, true, true);

    public void RemoveBlockedViewer(int partID) => ChangeList(blockedViewers, partID, false, true);

    public IReadOnlyList<int> AddedParts => addedParts;

    public IReadOnlyList<int> BlockedParts => blockedParts;

    public IReadOnlyList<int> BlockedViewers => blockedViewers;

    private void ChangeList(List<int> list, int partID, bool add, bool viewers)
    {
        if (add == list.Contains(partID))
        {
            return;
        }
        if (add)
        {
            list.Add(partID);
        }
        else
        {
            list.Remove(partID);
        }
        if (viewers)
        {
            CheckViewerBlocks(true);
        }
        else
        {
            CheckAvailableParts(true);
        }
    }

    /// <summary>Every slot shows its viewer but for the run-time blocks and those the pieces on available parts hide.</summary>
    public void CheckViewerBlocks(bool notify)
    {
        List<int> work = viewerWork;
        work.Clear();
        work.AddRange(blockedViewers);
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].DisplayViewer = true;
            if (equipment[i].Available && equipment[i].Equipment?.Setting is { } setting)
            {
                setting.GetBlockedViewers(work);
            }
        }
        for (int i = 0; i < work.Count; i++)
        {
            if (InSlots(work[i]))
            {
                equipment[work[i]].DisplayViewer = false;
            }
        }
        if (notify)
        {
            RaiseChanged();
        }
    }

    // Previews.

    /// <summary>
    /// Copies of the slots as they would be with the piece on the part (-1: the first available flagged part), or
    /// with the part emptied for a piece of no set; the combatant's own slots are not changed.
    /// </summary>
    public EquipPartSlot[] GetFakeEquip(int partID, EquipShortcut? equip)
    {
        var copies = new EquipPartSlot[equipment.Length];
        for (int i = 0; i < copies.Length; i++)
        {
            copies[i] = equipment[i].GetCopy();
        }
        if (equip == null)
        {
            return copies;
        }
        if (equip.Type != EquipSet.None)
        {
            if (equip.Setting is not { } setting || !equip.CanEquip(owner) || !setting.CheckLockedParts(partID, owner))
            {
                return copies;
            }
            if (partID == -1)
            {
                partID = ChoosePart(setting, false);
            }
            if (!CanTake(setting, partID))
            {
                return copies;
            }
            int real = partID;
            copies[partID].GetRealPartID(ref real);
            EmptyCopies(copies, real);
            copies[real].Equipment = equip;
            if (setting.IsMulti())
            {
                for (int i = 0; i < copies.Length; i++)
                {
                    if (i != real && Equipment.Flag(setting.equipPart, i))
                    {
                        copies[i].SetLinkedTo(real);
                    }
                }
            }
            for (int i = 0; i < copies.Length; i++)
            {
                if (Equipment.Flag(setting.blockPart, i))
                {
                    copies[i].SetBlockedBy(real);
                }
            }
            return copies;
        }
        if (partID == -1)
        {
            partID = GetFirstAvailable();
        }
        if (InSlots(partID) && equipment[partID].Available && !IsPartLocked(partID))
        {
            int real = partID;
            copies[partID].GetRealPartID(ref real);
            EmptyCopies(copies, real);
        }
        return copies;
    }

    private int GetFirstAvailable()
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Available)
            {
                return i;
            }
        }
        return -1;
    }

    private static void EmptyCopies(EquipPartSlot[] copies, int real)
    {
        if (real < 0 || real >= copies.Length || copies[real].Equipment?.Setting is not { } setting)
        {
            return;
        }
        if (setting.IsMulti())
        {
            for (int i = 0; i < copies.Length; i++)
            {
                if (Equipment.Flag(setting.equipPart, i))
                {
                    copies[i].Equipment = null;
                }
            }
        }
        copies[real].Equipment = null;
        for (int i = 0; i < copies.Length; i++)
        {
            if (Equipment.Flag(setting.blockPart, i))
            {
                copies[i].Equipment = null;
            }
        }
    }

    /// <summary>The combatant's status as it would be with the piece on the part (-1: the first fitting part).</summary>
    public StatusPreview? GetEquipPreview(int partID, EquipShortcut? equip)
    {
        var sum = new StatusPreviewInformation(owner);
        owner.Status.GetStatusChanges(sum, GetFakeEquip(partID, equip));
        return owner.Status.GetPreviewChanges(sum);
    }

    // Status and effect hooks: every slot with a piece counts, available or not.

    /// <summary>Adds the bonuses and defence attribute choices of the worn pieces to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum) => GetStatusChanges(sum, equipment);

    public static void GetStatusChanges(StatusPreviewInformation sum, EquipPartSlot[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].Equipment is { } piece)
            {
                piece.GetBonus(sum);
                piece.GetDefenceAttributeIDs(sum.defIDs);
            }
        }
    }

    public virtual void SetStartEffects()
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].Equipment?.SetStartEffects(owner);
        }
    }

    public virtual bool CanApplyEffect(int effectID)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment is { } piece && !piece.CanApplyEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public virtual bool CanRemoveEffect(int effectID)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment is { } piece && !piece.CanRemoveEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public virtual void UseAttackEffects(Combatant target)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].Equipment?.UseAttackEffects(owner, target);
        }
    }

    public virtual void UseDefenceEffects(Combatant target)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].Equipment?.UseDefenceEffects(owner, target);
        }
    }

    /// <summary>Per worn weapon in part order: its battle animation setting while in battle, then its general one.</summary>
    public void GetAnimationSettings(List<AnimationSetting> list)
    {
        bool inBattle = owner.Battle.InBattle;
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment is not { } piece || !piece.IsType(EquipSet.Weapon) || piece.Setting is not Weapon weapon)
            {
                continue;
            }
            if (inBattle && weapon.ownAnimsBattle && Halvex.Animations?.Get(weapon.animationBattleID) is { } battle)
            {
                list.Add(battle);
            }
            if (weapon.ownAnims && Halvex.Animations?.Get(weapon.animationID) is { } general)
            {
                list.Add(general);
            }
        }
    }

    // Attacks and abilities.

    /// <summary>The first worn weapon in part order whose base attacks are its own appends them; false when none does.</summary>
    public virtual bool GetBaseAttacks(List<AbilityShortcut> list)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment is { } piece && piece.GetBaseAttacks(list))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The counter attack of the first worn weapon in part order that has its own; none when none does.</summary>
    public virtual AbilityShortcut? GetCounterAttack()
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            if (equipment[i].Equipment?.GetCounterAttack() is { } counter)
            {
                return counter;
            }
        }
        return null;
    }

    /// <summary>Each worn piece, in part order, adds the abilities its level gives the combatant, or takes them away.</summary>
    public virtual void CheckAbilities()
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].Equipment?.CheckAbilities(owner);
        }
    }

    /// <summary>Gives every worn piece use points, as a base or counter attack does once per action.</summary>
    public void UsesExperience(int points)
    {
        for (int i = 0; i < equipment.Length; i++)
        {
            equipment[i].Equipment?.UsesExperience(owner, points);
        }
    }

    /// <summary>Puts a start equipment band on when it applies to the combatant; whether it applied.</summary>
    public virtual bool EquipOn(StartEquipment startEquipment) => startEquipment.EquipOn(owner);

    // Saving.

    /// <summary>"equipment", the slots in part order, and the run-time part, block and viewer lists.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        var slots = new DataObject?[equipment.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = equipment[i].SaveGame();
        }
        data.Set("equipment", slots);
        data.Set("addedParts", addedParts.ToArray());
        data.Set("blockedParts", blockedParts.ToArray());
        data.Set("blockedViewers", blockedViewers.ToArray());
        return data;
    }

    /// <summary>
    /// Reads the part lists with the IDs inside the parts, then the slots that both the save and the project have,
    /// listening again for every loaded piece; no equip events or start effects run here. The combatant checks the
    /// available parts once its abilities are loaded too.
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        addedParts = [];
        blockedParts = [];
        blockedViewers = [];
        if (data == null)
        {
            return;
        }
        addedParts = ReadParts(data, "addedParts");
        blockedParts = ReadParts(data, "blockedParts");
        blockedViewers = ReadParts(data, "blockedViewers");
        DataObject?[] slots = data.GetFileArray("equipment") ?? [];
        for (int i = 0; i < equipment.Length && i < slots.Length; i++)
        {
            // A piece the slot held before stops listening to the combatant it no longer sits on.
            equipment[i].Equipment?.UnregisterStatusChanges(owner);
            equipment[i].LoadGame(slots[i]);
            equipment[i].Equipment?.RegisterStatusChanges(owner);
        }
        CheckViewerBlocks(false);
    }

    private List<int> ReadParts(DataObject data, string key)
    {
        var list = new List<int>();
        if (data.Get(key, out int[] saved))
        {
            foreach (int part in saved)
            {
                if (InSlots(part) && !list.Contains(part))
                {
                    list.Add(part);
                }
            }
        }
        return list;
    }
}
