/*
 * Supplies the selection and the per-combatant change to the base loop, and lets an older actor
 * index replace the selection after loading.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the chosen combatants' inventories, without notifications.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearInventoryStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    /// <summary>
    /// Combatants sharing an inventory may clear it repeatedly, which still leaves it empty.
    /// </summary>
    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Inventory.Clear();
}
