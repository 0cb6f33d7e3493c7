using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes each assignment in order on every chosen combatant; a later one to the same slot replaces an earlier.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeShortcutStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public ShortcutSlotAssignment?[] shortcut = [];

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        foreach (ShortcutSlotAssignment? assignment in shortcut)
        {
            assignment?.Assign(combatant);
        }
    }
}
