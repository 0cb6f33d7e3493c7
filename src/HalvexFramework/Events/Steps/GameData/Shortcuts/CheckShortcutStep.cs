/*
 * Collects the chosen combatants, asks the assignment about each until one matches, and picks the
 * outlet by the result.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes at the first chosen combatant whose slot holds what the assignment names.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckShortcutStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public ShortcutSlotAssignment shortcut = new();

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Passed by reference, so this call can replace usedObject after the base has read the
        // data.
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        bool passed = false;
        // Null combatants are skipped, and with nobody found the check fails.
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && shortcut.Check(combatant))
            {
                passed = true;
                break;
            }
        }
        // Emptied before the event moves on, so the reused list keeps no combatants.
        found.Clear();
        baseEvent.StepFinished(Outlet(passed));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + shortcut.GetInfoText();
}
