using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Moves the active shortcut list of the chosen combatants (or of their groups, once per chosen member) to the next,
/// the previous or a given list; a given index without an index in the data changes nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeShortcutListStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool isGroupShortcut;
    public ShortcutListChange change = ShortcutListChange.Next;
    public EventFloat? index;
    public bool loop;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (change == ShortcutListChange.DefinedIndex)
        {
            if (index == null)
            {
                return;
            }
            int list = (int)index.GetValue(baseEvent);
            if (isGroupShortcut)
            {
                combatant.Group.Shortcuts.SetList(list);
            }
            else
            {
                combatant.Shortcuts.SetList(list);
            }
            return;
        }
        int step = change == ShortcutListChange.Next ? 1 : -1;
        if (isGroupShortcut)
        {
            combatant.Group.Shortcuts.ChangeList(step, loop);
        }
        else
        {
            combatant.Shortcuts.ChangeList(step, loop);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (isGroupShortcut ? " (Group)" : string.Empty) + ": " +
        (change == ShortcutListChange.DefinedIndex ? index?.GetInfoText() ?? string.Empty : change.ToString());
}
