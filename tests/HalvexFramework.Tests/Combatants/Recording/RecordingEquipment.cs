/*
 * Logs part checks and start equipment without equipping anything, and answers from the owner's
 * StartEquipmentApplies; loading is logged, then done by the base.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingEquipment(RecordingCombatant owner) : CombatantEquipment(owner)
{
    public override void CheckAvailableParts(bool reset) => owner.Log.Add($"equipment.CheckAvailableParts {reset}");

    public override bool EquipOn(StartEquipment startEquipment)
    {
        int index = Array.IndexOf(owner.Setting.startEquipment, startEquipment);
        owner.Log.Add($"equipment.EquipOn {index}");
        // With StartEquipmentApplies set to [true], entry 0 answers true and entry 1, past the
        // end, false.
        return index < owner.StartEquipmentApplies.Length && owner.StartEquipmentApplies[index];
    }

    public override void LoadGame(DataObject? data)
    {
        owner.Log.Add("equipment.LoadGame");
        base.LoadGame(data);
    }
}
