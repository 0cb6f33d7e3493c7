using HalvexFramework.Inventory;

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
}
