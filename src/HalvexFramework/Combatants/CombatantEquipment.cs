using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's equipment part slots. Equipment comes with its subsystem; until then nothing is equipped
/// and start equipment does not apply.
/// </summary>
public class CombatantEquipment : RetainedCombatantPart
{
    public CombatantEquipment(Combatant owner)
        : base(owner)
    {
    }

    /// <summary>What the combatant wears changed.</summary>
    public event CombatantChanged? Changed;

    /// <summary>Whether a piece of the set with the ID is worn at the level or higher, in the part or (with -1) in any available part.</summary>
    public virtual bool IsEquipped(EquipSet equipSet, int id, int level, int partID) => false;

    /// <summary>Whether a piece of the set of the item type (or one below it) is worn, in the part or (with -1) in any available part.</summary>
    public virtual bool IsTypeEquipped(EquipSet equipSet, int typeID, int partID) => false;

    /// <summary>Fits the part slots to the equipment the combatant may use; with reset the slots are set up again.</summary>
    public virtual void CheckAvailableParts(bool reset)
    {
    }

    /// <summary>Takes everything off into the combatant's inventory.</summary>
    public virtual void UnequipAll()
    {
    }

    /// <summary>Puts a start equipment band on when it applies to the combatant; whether it applied.</summary>
    public virtual bool EquipOn(StartEquipment startEquipment) => false;

    /// <summary>Adds the bonuses and defence attribute choices of the equipped pieces to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum)
    {
    }

    /// <summary>The first worn weapon in part order whose base attacks are its own appends them, each once; false when none does.</summary>
    public virtual bool GetBaseAttacks(List<AbilityShortcut> list) => false;

    /// <summary>The counter attack of the first worn weapon in part order that has its own; none when none does.</summary>
    public virtual AbilityShortcut? GetCounterAttack() => null;

    /// <summary>Each worn piece, in part order, adds the abilities its level gives the combatant, or takes them away.</summary>
    public virtual void CheckAbilities()
    {
    }

    public void FireChanged() => Changed?.Invoke(Owner);
}
