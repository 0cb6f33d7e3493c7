using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>What a combatant needs to wear a piece, and whether a worn piece comes off once that fails.</summary>
public class EquipRequirements : BaseData
{
    public bool autoUnequip;
    public Needed needed = Needed.All;
    public StatusRequirement?[] statusRequirement = [];

    /// <summary>Whether the requirements hold; none pass.</summary>
    public bool Check(Combatant combatant) => StatusRequirement.Check(combatant, statusRequirement, needed);

    public void RegisterChanges(Combatant combatant, IStatusChanged notify) => StatusRequirement.Register(combatant, statusRequirement, notify);

    public void UnregisterChanges(Combatant combatant, IStatusChanged notify) => StatusRequirement.Unregister(combatant, statusRequirement, notify);
}
