/*
 * Supplies usedObject to the base loop through Chosen and arranges, in Change, either the
 * combatant's own shortcuts or those of its group.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Arranges the shortcuts of the chosen combatants, or of their groups, by the auto-arrange rules.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AutoArrangeShortcutsStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool groupShortcuts;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (groupShortcuts)
        {
            // No group is remembered between calls, so Change for two members of one group
            // arranges the same shortcuts twice.
            combatant.Group.Shortcuts.AutoArrange();
        }
        else
        {
            combatant.Shortcuts.AutoArrange();
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (groupShortcuts ? " (Group)" : string.Empty);
}
